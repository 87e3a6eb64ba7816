namespace Halvrin.Tavrune.Engine.Tweens;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// A tween placed on an object. It plays in unscaled time while enabled, and disables itself after a single pass.
/// </summary>
public abstract class Tweener : Component
{
    public int Group { get; set; }

    public TweenStyle Style { get; set; }

    public Easing Easing { get; set; }

    public float Duration { get; set; } = 1;

    /// <summary>How far along the way it is, from 0 to 1.</summary>
    public float Factor { get; set => field = Scalar.Clamp01(value); }

    public bool IsForward { get; private set; } = true;

    /// <summary>Raised at the end of a pass in the style "once".</summary>
    public Signal Finished { get; set; } = new();

    public void Play(bool forward = true)
    {
        IsForward = forward;
        Enabled = true;
    }

    /// <summary>Goes back to where a pass in the present direction begins.</summary>
    public void Rewind()
    {
        Factor = IsForward ? 0 : 1;
        Sample(Factor);
    }

    /// <summary>Shows the value at the factor, without changing <see cref="Factor"/>.</summary>
    public void Sample(float factor) => Show(Easing.Apply(Scalar.Clamp01(factor)));

    protected abstract void Show(float progress);

    protected override void OnUpdate()
    {
        var step = Duration > 0 ? Time.UnscaledDelta / Duration : 1;
        var reached = Factor + (IsForward ? step : -step);
        var isPastEnd = IsForward ? reached >= 1 : reached <= 0;
        Factor = Style switch
        {
            TweenStyle.Loop => Scalar.Wrap(reached, 1),
            TweenStyle.PingPong => Scalar.PingPong(reached, 1),
            _ => reached,
        };
        Sample(Factor);

        if (isPastEnd && Style == TweenStyle.PingPong)
            IsForward = !IsForward;
        if (isPastEnd && Style == TweenStyle.Once)
        {
            Enabled = false;
            Finished.Raise();
        }
    }
}
