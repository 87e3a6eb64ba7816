namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>Finishes after a number of seconds.</summary>
public class Delay(float duration) : TaskItemBase
{
    protected float mDuration = duration;
    protected float mUsedTime;

    public void SetDuration(float v) => mDuration = v;

    public override void Reset() => mUsedTime = 0;

    public override bool Update(float dt)
    {
        mUsedTime += dt;
        return mDuration <= mUsedTime;
    }
}

/// <summary>A delay that ends with a call.</summary>
public class DelayCall(float duration) : Delay(duration)
{
    public override bool Update(float dt)
    {
        if (!base.Update(dt))
            return false;
        CallAction();
        return true;
    }

    protected virtual void CallAction() { }
}

/// <summary>A delay that runs an action and is then ready to count again.</summary>
public class DelayCallA1(float duration, Action? action) : DelayCall(duration)
{
    Action? mCall = action;

    public void SetDelayAction(Action? v) => mCall = v;

    protected override void CallAction()
    {
        mUsedTime = 0;
        mCall?.Invoke();
    }
}
