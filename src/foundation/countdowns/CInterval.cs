namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>A cool-down on the real-time clock, which begins as elapsed.</summary>
public class CInterval(float interval = 0)
{
    float mInterval = interval;
    float mNextTime;

    public virtual bool Check() => Time.Real >= mNextTime;

    public void Reset() => mNextTime = Time.Real + mInterval;

    public void SetInterval(float v) => mInterval = v;
}
