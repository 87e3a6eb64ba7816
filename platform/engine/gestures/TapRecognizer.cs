/*
 * Counts short, nearly still touches and finishes on the release that completes TapsRequired. The
 * count and the first tap's place outlive each release, so a series can span several touches.
 * Between taps, OnTick fails a series that pauses too long, and Anticipate one that resumes too
 * late or too far away.
 */
namespace Halvrin.Tavrune.Engine.Gestures;

/// <summary>One or several short touches in the same place.</summary>
public sealed class TapRecognizer() : GestureRecognizer(touchCount: 1)
{
    int taps;
    Vector2 firstTap;
    float releasedAt;

    public int TapsRequired { get; set; } = 1;

    /// <summary>The longest that a tap, and the pause before the next, may last.</summary>
    public float MaxSeconds { get; set; } = 0.4f;

    public float MaxTravel { get; set; } = 0.3f;

    protected override bool GivesWay => true;

    bool IsOverdue => (Touches.Count > 0 ? SecondsSinceTouch : Time.Unscaled - releasedAt) > MaxSeconds;

    /// <summary>
    /// GestureSystem calls this on its whole snapshot before the first Press, so a stale series
    /// fails before the new touch is handed out.
    /// </summary>
    internal override void Anticipate(GestureTouch touch)
    {
        if (taps > 0 && State == GestureState.Possible && (IsOverdue || ToUnits(touch.Position - firstTap) >= MaxTravel))
            Fail();
    }

    protected override void OnMoved()
    {
        if (Travel >= MaxTravel)
            Fail();
    }

    protected override void OnReleased()
    {
        if (IsOverdue || Travel >= MaxTravel)
        {
            Fail();
            return;
        }

        if (taps++ == 0)
            firstTap = Focus;
        releasedAt = Time.Unscaled;
        if (taps >= TapsRequired)
            Finish();
    }

    protected override void OnTick()
    {
        if (IsOverdue)
            Fail();
    }

    protected override void OnReset() => taps = 0;
}
