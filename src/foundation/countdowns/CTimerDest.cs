namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>A deadline on the real-time clock.</summary>
public class CTimerDest
{
    const float NoDeadline = float.MaxValue;

    float mDest = NoDeadline;
    float mOffset;

    public virtual float Now => Time.Real;

    public bool IsDone => Now >= mDest;

    public static CTimerDest New(float offset)
    {
        var deadline = new CTimerDest { mOffset = offset };
        deadline.Refresh();
        return deadline;
    }

    public bool IsDoneThenReset()
    {
        if (!IsDone)
            return false;
        Reset();
        return true;
    }

    public void Reset() => mDest = NoDeadline;

    /// <summary>Moves the deadline to the stored offset from now.</summary>
    public void Refresh() => Refresh(mOffset);

    /// <summary>Moves the deadline, without storing the offset.</summary>
    public void Refresh(float offset) => mDest = Now + offset;

    public void SetOffset(float value) => mOffset = value;

    public void SetDest(float value) => mDest = value;
}

public class CTimerDestAction : CTimerDest;
