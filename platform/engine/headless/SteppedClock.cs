namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>A clock that moves only when told.</summary>
public sealed class SteppedClock : IClock
{
    public double Seconds { get; private set; }
    public DateTime StartedAt { get; set; } = DateTime.Now;
    public DateTime LocalNow => StartedAt.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
