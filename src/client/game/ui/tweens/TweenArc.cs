namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>Moves its object along an arc that is sampled once, by one sample a frame whatever the frame rate.</summary>
public class TweenArc : Component
{
    readonly List<Vector3> line_pointList = [];
    bool _startMove;
    bool _startDelay = true;
    float _duration;
    int _pointIndex = 1;
    Transform? _cacheTransform;
    object? _userData;
    Action<SceneObject, object?>? _onMoveOver;

    /// <summary>Start, control point and end, in local coordinates.</summary>
    public Vector3[] points { get; set; } = new Vector3[3];

    public int pointCount { get; set; } = 100;

    public float delay { get; set; }

    /// <summary>Moves without <see cref="Play"/>, over and over.</summary>
    public bool autoMove { get; set; }

    public Action<SceneObject, object?>? onMoveOver { set => _onMoveOver = value; }

    Transform Moved => _cacheTransform ??= Transform;

    public void Play(object? userData = null)
    {
        _userData = userData;
        Reset();
        _startMove = true;
    }

    public void Pause() => _startMove = false;

    public void Resume() => _startMove = true;

    public void Reset()
    {
        Moved.LocalPosition = points[0];
        (_startMove, _startDelay, _duration, _pointIndex) = (false, true, 0, 1);
    }

    protected override void OnCreate()
    {
        var curve = new Bezier(points[0], points[1], points[2]);
        for (var i = 0; i < pointCount; i++)
            line_pointList.Add(curve.PointInSpace((float)i / pointCount));
    }

    protected override void OnDisable() => Reset();

    protected override void OnDestroy() => _onMoveOver = null;

    protected override void OnUpdate()
    {
        if (!autoMove && !_startMove)
            return;
        _duration += Time.Delta;
        if (!_startDelay)
            Advance();
        else if (_duration >= delay)
            (_startDelay, _duration) = (false, 0);
    }

    void Advance()
    {
        if (_pointIndex + 1 < line_pointList.Count)
        {
            Moved.LocalPosition = line_pointList[_pointIndex++];
            return;
        }

        // The pass is closed before the callback, which may well start the next one.
        Moved.LocalPosition = points[2];
        (_startMove, _pointIndex) = (false, 1);
        _onMoveOver?.Invoke(SceneObject, _userData);
    }
}
