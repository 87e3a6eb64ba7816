namespace Halvrin.Tavrune.Foundation.Flags;

/// <summary>A condition made of a base flag of its own and any number of others.</summary>
public abstract class Flags : ICondition
{
    protected readonly List<ICondition> mFlags;
    readonly FlagBool mBaseFlag;

    protected Flags(bool value) => mFlags = [mBaseFlag = new FlagBool(value)];

    public bool BaseValue => mBaseFlag.Check();

    public static implicit operator bool(Flags? flags) => flags?.Check() ?? false;

    public virtual void True() => mBaseFlag.True();

    public virtual void False() => mBaseFlag.False();

    public virtual void Set(bool value) => mBaseFlag.Set(value);

    public abstract bool Check();

    /// <returns>False for a missing condition, or one that is already there.</returns>
    public bool AddCondition(ICondition? item)
    {
        if (item is null || mFlags.Contains(item))
            return false;
        mFlags.Add(item);
        return true;
    }

    public void Add(Flag flag)
    {
        if (AddCondition(flag))
            flag.SetParent(this);
    }

    /// <summary>Adds a new flag and hands it out.</summary>
    public FlagBool GetBool(bool value) => Added(new FlagBool(value));

    /// <summary>Adds a new flag with an owner and hands it out.</summary>
    public FlagBoolObj GetBoolObj(bool value, object? obj) => Added(new FlagBoolObj(value, obj));

    public void Remove(ICondition flag) => mFlags.Remove(flag);

    /// <summary>Removes the latest flag of that owner.</summary>
    public void RemoveByObj(object? obj)
    {
        if (obj is not null && mFlags.FindLast(entry => entry is FlagBoolObj flag && flag.Obj == obj) is { } latest)
            Remove(latest);
    }

    T Added<T>(T flag) where T : Flag
    {
        Add(flag);
        return flag;
    }
}

/// <summary>True when any entry is.</summary>
public class FlagOr(bool value) : Flags(value)
{
    public override bool Check() => mFlags.Exists(entry => entry.Check());
}

/// <summary>True when every entry is.</summary>
public class FlagsAnd(bool value) : Flags(value)
{
    public override bool Check() => mFlags.TrueForAll(entry => entry.Check());
}
