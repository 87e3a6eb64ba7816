namespace Halvrin.Tavrune.Foundation.Flags;

public interface IFlag
{
    void True();

    void False();

    void Set(bool value);
}

public interface ICondition
{
    bool Check();
}

/// <summary>One vote in a group of <see cref="Flags"/>, which its holder can change or withdraw.</summary>
public abstract class Flag : IFlag, ICondition
{
    Flags? mParent;

    public static implicit operator bool(Flag? flag) => flag?.Check() ?? false;

    public abstract void True();

    public abstract void False();

    public abstract void Set(bool value);

    public abstract bool Check();

    public void SetParent(Flags? parent) => mParent = parent;

    /// <summary>Leaves its group, if it has one.</summary>
    public void Release()
    {
        mParent?.Remove(this);
        mParent = null;
    }
}

public class FlagBool(bool value = false) : Flag
{
    bool mFlag = value;

    public override void True() => Set(true);

    public override void False() => Set(false);

    public override void Set(bool value) => mFlag = value;

    public override bool Check() => mFlag;
}

/// <summary>A flag that can be found again by its owner.</summary>
public class FlagBoolObj : FlagBool
{
    public FlagBoolObj(bool value, object? obj) : base(value)
    {
        if (obj is null)
            EngineLog.Error("初始化FlagBoolObj是obj不能为null");
        mObj = obj;
    }

    readonly object? mObj;

    public object? Obj => mObj;
}
