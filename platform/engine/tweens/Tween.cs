namespace Halvrin.Tavrune.Engine.Tweens;

/// <summary>
/// A value on its way from one place to another, in scaled time. It is dropped with its owner, and stops where it is when
/// another starts under the same key. Its first step comes with the next advance, so even a duration of 0 completes.
/// </summary>
public abstract class Tween(SceneObject? owner, string? key, float duration, Easing easing)
{
    static readonly List<Tween> Running = [];
    static readonly Dictionary<string, Tween> ByKey = [];

    float elapsed;

    static Tween()
    {
        Frame.Hook(FrameStage.Tweens, AdvanceAll);
        Host.Stopping += StopAll;
    }

    public string? Key => key;

    /// <summary>From 0 to 1, after easing.</summary>
    public float Progress { get; private set; }

    public bool IsRunning { get; private set; }

    public static Tween<float> Start(
        SceneObject? owner, string? key, float from, float to, float duration,
        Action<Tween<float>> step, Action? completed = null, Easing easing = Easing.Linear) =>
        Launch(new Tween<float>(owner, key, duration, easing, from, to, float.Lerp, step, completed));

    public static Tween<Vector2> Start(
        SceneObject? owner, string? key, Vector2 from, Vector2 to, float duration,
        Action<Tween<Vector2>> step, Action? completed = null, Easing easing = Easing.Linear) =>
        Launch(new Tween<Vector2>(owner, key, duration, easing, from, to, Vector2.Lerp, step, completed));

    public static Tween<Vector3> Start(
        SceneObject? owner, string? key, Vector3 from, Vector3 to, float duration,
        Action<Tween<Vector3>> step, Action? completed = null, Easing easing = Easing.Linear) =>
        Launch(new Tween<Vector3>(owner, key, duration, easing, from, to, Vector3.Lerp, step, completed));

    /// <summary>The running tween of that key.</summary>
    public static Tween? Find(string key) => ByKey.GetValueOrDefault(key);

    /// <summary>Leaves the value where it is; the completion is not called.</summary>
    public void Stop()
    {
        if (IsRunning && key is not null)
            ByKey.Remove(key);
        IsRunning = false;
    }

    private protected abstract void Step();

    private protected abstract void Complete();

    static T Launch<T>(T tween) where T : Tween
    {
        if (tween.Key is { } key)
        {
            Find(key)?.Stop();
            ByKey[key] = tween;
        }
        tween.IsRunning = true;
        Running.Add(tween);
        return tween;
    }

    static void AdvanceAll()
    {
        // Tweens that callbacks start wait for the next frame; a completion that restarts itself would otherwise never let go.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].AdvanceGuarded();
        Running.RemoveAll(tween => !tween.IsRunning);
    }

    static void StopAll()
    {
        Running.ForEach(tween => tween.Stop());
        Running.Clear();
    }

    void AdvanceGuarded()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, owner);
        }
    }

    void Advance()
    {
        if (owner is { IsDestroyed: true })
            Stop();
        if (!IsRunning)
            return;

        elapsed += Time.Delta;
        var isOver = elapsed >= duration;
        Progress = isOver ? 1 : easing.Apply(elapsed / duration);
        Step();
        if (!isOver || !IsRunning)
            return;
        Stop();
        Complete();
    }
}

/// <inheritdoc/>
public sealed class Tween<T> : Tween
{
    readonly T from, to;
    readonly Func<T, T, float, T> mix;
    readonly Action<Tween<T>> step;
    readonly Action? completed;

    internal Tween(
        SceneObject? owner, string? key, float duration, Easing easing,
        T from, T to, Func<T, T, float, T> mix, Action<Tween<T>> step, Action? completed) : base(owner, key, duration, easing) =>
        (this.from, this.to, this.mix, this.step, this.completed) = (from, to, mix, step, completed);

    public T Value => mix(from, to, Progress);

    private protected override void Step() => step(this);

    private protected override void Complete() => completed?.Invoke();
}
