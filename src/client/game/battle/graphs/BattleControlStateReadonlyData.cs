using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Battle.Graphs;

/// <summary>How each control (stun, freeze and so on) is shown. Entry i of each list is for control type i + 1.</summary>
public sealed class BattleControlStateReadonlyData
{
    public List<int> ShowLevels { get; } = Read(GlobalKey.ControlStateShowLv, ToInt);

    /// <summary>Only tested for being empty: a control that has a name here stands frozen.</summary>
    public List<string> SkeletonAnimationNames { get; } = Read(GlobalKey.ControlStateSkeletonAnimation, text => text);

    public List<bool> FreezeInControls { get; } = Read(GlobalKey.ControlStateStatic, ToBool);

    public List<string> WorkingAnimations { get; } = Read(GlobalKey.ControlStateWorkingAnimation, text => text);

    public List<int> WorkingEffects { get; } = Read(GlobalKey.ControlStateWorkingEffect, ToInt);

    public List<int> WorkingSounds { get; } = Read(GlobalKey.ControlStateWorkingSound, ToInt);

    /// <summary>The entry to show for a mask of control types, or -1. The highest level wins, and of equals the first.</summary>
    public int TopIndexOf(int controlState)
    {
        var (chosen, level) = (-1, 0);
        for (var i = 0; i < Constant.BattleControlType.Num; i++)
        {
            // Level 0 gives way to any later control.
            if (Has(controlState, i) && (level == 0 || ShowLevels[i] > level))
                (chosen, level) = (i, ShowLevels[i]);
        }
        return chosen;
    }

    public bool Freezes(int controlState)
    {
        for (var i = 0; i < Constant.BattleControlType.Num; i++)
        {
            if (Has(controlState, i) && FreezeInControls[i])
                return true;
        }
        return false;
    }

    static bool Has(int controlState, int index) => (controlState & 1 << index + 1) != 0;

    static List<T> Read<T>(GlobalKey row, Func<string, T> parse) =>
        [.. CfgGlobalTable.Instance.Require((int)row).Parameter.Split('|').Select(parse)];

    static int ToInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static bool ToBool(string text) => text is not ("" or "0") && !text.Equals("false", StringComparison.OrdinalIgnoreCase);
}
