namespace Halvrin.Tavrune.Logic.Core;

/// <summary>One effect of a live buff.</summary>
public sealed class BuffEffect(int effectType, string[] effectParams)
{
    public int EffectType => effectType;

    /// <summary>Shared with the row, so never written.</summary>
    public string[] EffectParams => effectParams;

    /// <summary>The unit that cast each stack, oldest first, for effects that tick once per stack.</summary>
    public Queue<int> StackCasters => field ??= [];

    /// <summary>The amount in force, kept so that removal undoes exactly what was applied.</summary>
    public FixedPoint EffectValue { get; set; }
}
