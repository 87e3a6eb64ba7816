namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>A bar that fills towards added progress step by step and starts again from empty each time it is full.</summary>
public class SliderTween : Component
{
    public Image? filledImage;

    /// <summary>Fill in steps; without it each frame applies all the pending progress.</summary>
    public bool enableTween;

    /// <summary>The seconds over which pending progress is spread; none or fewer fill at once.</summary>
    public float speed { get; private set; } = 1;

    bool _pauseChangeProgress;
    float _progressToChange;
    float _totalProgress = 1;
    float _curProgress;
    int _delta;
    Action<float, float>? _onProgressUpdate;
    Action<float>? _onHundredProgressOver;

    public float percent
    {
        get => filledImage?.Fill ?? 0;
        set => filledImage?.Fill = value;
    }

    public float totalProgress => _totalProgress;

    public float progressToChange => _progressToChange;

    public float changeTime
    {
        set
        {
            speed = value;
            ComputeStep();
        }
    }

    public Action<float>? onHundredProgressOver { set => _onHundredProgressOver = value; }

    public Action<float, float>? onProgressUpdate { set => _onProgressUpdate = value; }

    public void InitProgress(float progress, float total)
    {
        _totalProgress = total;
        _curProgress = progress;
        _progressToChange = 0;
        percent = progress / total;
        _delta = 0;
    }

    public void InitTweenProgress(float progress, float total)
    {
        _curProgress = 0;
        _progressToChange = progress;
        _totalProgress = total;
        percent = 0;

        // A bar that never had a step would hold its pending progress for ever.
        if (_delta == 0)
            ComputeStep();
    }

    public void AddProgress(float progress)
    {
        _progressToChange += progress;
        ComputeStep();
    }

    public void PauseChange() => _pauseChangeProgress = true;

    public void ResumeChange() => _pauseChangeProgress = false;

    protected override void OnCreate() => percent = 0;

    protected override void OnUpdate()
    {
        if (_pauseChangeProgress || _progressToChange <= 0 || percent >= 1)
            return;
        var step = _progressToChange < _delta || !enableTween ? _progressToChange : _delta;
        step = MathF.Min(step, _totalProgress - _curProgress);
        _progressToChange = MathF.Max(0, _progressToChange - step);
        _curProgress += step;
        percent = _curProgress / _totalProgress;
        if (percent >= 1)
        {
            _onHundredProgressOver?.Invoke(_totalProgress);
            _curProgress = 0;
            percent = 0;
        }
        _onProgressUpdate?.Invoke(_curProgress, _totalProgress);
    }

    protected override void OnDestroy()
    {
        _onProgressUpdate = null;
        _onHundredProgressOver = null;
    }

    // No time to spread over means the whole of it at once.
    void ComputeStep() => _delta = speed > 0 ? (int)MathF.Ceiling(_progressToChange * Time.Delta / speed) : int.MaxValue;
}
