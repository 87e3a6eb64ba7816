namespace Halvrin.Tavrune.Foundation.Profiling;

/// <summary>A share of a frame, in real seconds, for a batch of work.</summary>
public class StopwatchU(float costMax)
{
    readonly float mCostMax = costMax;
    float mStartTime;
    float mStopTime;

    /// <summary>The span that the last <see cref="Stop"/> measured.</summary>
    public float Cost { get; set; }

    public void Start() => mStartTime = Time.Real;

    public void Stop() => Cost = Sample();

    /// <summary>The time since the start.</summary>
    public float Sample()
    {
        mStopTime = Time.Real;
        return mStopTime - mStartTime;
    }

    /// <summary>Whether the budget is spent.</summary>
    public bool Check() => Sample() >= mCostMax;
}
