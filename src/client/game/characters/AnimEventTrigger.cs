namespace Halvrin.Tavrune.Client.Game.Characters;

public delegate void DGTAnimEventListener(SceneObject target, string clipName, int frame);

/// <summary>Calls listeners when a clip of the object's animator reaches a frame, until they are removed.</summary>
public sealed class AnimEventTrigger : Component
{
    public const int LastFrame = int.MaxValue;

    /// <summary>Frames this close to the end are marked earlier, where no passage to another state can skip them.</summary>
    const int TailFrames = 6;

    const char Separator = '|';

    readonly Dictionary<(string Clip, int Frame), List<DGTAnimEventListener>> _listenerDic = [];

    Animator? _animator => field ??= SceneObject.GetInDescendants<Animator>(includeInactive: true);

    public void AddListener(string clipName, DGTAnimEventListener listener, int frame)
    {
        if (FindClip(clipName) is not { } clip)
            return;
        if (StoredFrame(clip, frame) is not { } stored)
        {
            EngineLog.Error($"参数frame错误。clipName：{clipName}, frame：{frame}, totalFrame：{FrameCount(clip)}");
            return;
        }
        var listeners = _listenerDic.GetOrNewAdd((clipName, stored));
        if (listeners.Contains(listener))
            return;
        listeners.Add(listener);
        Mark(clip, stored);
    }

    /// <summary>The marker stays: the clip is shared, and others may listen to the same frame.</summary>
    public void RemoveListener(string clipName, DGTAnimEventListener listener, int frame)
    {
        if (FindClip(clipName) is not { } clip)
            return;
        var key = (clipName, StoredFrame(clip, frame) ?? throw new ArgumentException("Anim frame is invalid."));
        if (_listenerDic.TryGetValue(key, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            _listenerDic.Remove(key);
    }

    public void RemoveAllListeners() => _listenerDic.Clear();

    protected override void OnDestroy() => RemoveAllListeners();

    static int FrameCount(Clip clip) => (int)MathF.Ceiling(clip.Length * clip.FrameRate);

    /// <summary>Null for a frame that the clip does not have.</summary>
    static int? StoredFrame(Clip clip, int frame) =>
        frame < 0 || (frame > FrameCount(clip) && frame != LastFrame) ? null : Math.Max(Math.Min(frame, FrameCount(clip)), 1);

    static void Mark(Clip clip, int frame)
    {
        var text = $"{clip.Name}{Separator}{frame}";
        if (clip.Events.Exists(marker => text.Equals(marker.Argument)))
            return;
        var count = FrameCount(clip);
        var marked = Math.Max(frame == count ? frame : Math.Min(frame, count - TailFrames), 1);
        clip.Events.Add(new(marked / clip.FrameRate, nameof(OnClipFrame), text));
    }

    Clip? FindClip(string clipName)
    {
        var clip = _animator?.Controller?.Clips.FirstOrDefault(clip => clip.Name == clipName);
        if (clip is null)
            EngineLog.Error("动画名称错误: " + clipName);
        return clip;
    }

    void OnClipFrame(string marker)
    {
        var parts = marker.Split(Separator);
        var (clipName, frame) = (parts[0], int.Parse(parts[1]));
        // A copy, since a listener may remove itself.
        foreach (var listener in _listenerDic.GetValueOrDefault((clipName, frame))?.ToArray() ?? [])
            listener(SceneObject, clipName, frame);
    }
}
