/*
 * Carries the terms of a quest in one flat row, with the columns for accepting, failing, paying
 * and finishing side by side. The row holds only the key of its goal, in TargetId, so a reader
 * looks the goal up in that other table, and a quest points to a single target row.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgMainQuestTable : CfgTable<CfgMainQuestTable, CfgMainQuestData>;

/// <summary>A quest that the player carries from run to run.</summary>
public sealed class CfgMainQuestData : BaseCfgMainQuestData;

public abstract class BaseCfgMainQuestData : BaseCfgData<CfgMainQuestTable>
{
    public string Name { get; private set; }
    public string Description { get; private set; }
    public int Type { get; private set; }
    public int[] TypeParam { get; private set; }
    public int MazeType { get; private set; }
    public int DefaultDisplay { get; private set; }
    public int UnLockDisplay { get; private set; }
    public int Islock { get; private set; }
    /// <summary>
    /// Kept as text, as is EndTime, so a reader has to parse both before comparing them with a
    /// clock.
    /// </summary>
    public string StartTime { get; private set; }
    public string EndTime { get; private set; }

    /// <summary>Its <see cref="CfgTargetData"/>.</summary>
    public int TargetId { get; private set; }

    public int[] AcceptGiveItem { get; private set; }
    public bool AcceptIsHide { get; private set; }
    public int AcceptShowCondition { get; private set; }
    public int[] FailCondition { get; private set; }
    /// <summary>
    /// An int, unlike the bool AcceptIsHide, so C# needs a comparison with a number before it can
    /// serve as a condition.
    /// </summary>
    public int FailIsShow { get; private set; }
    public int[] FailDeleteItem { get; private set; }
    public int[] PayCostItem { get; private set; }
    public int[] FinishDeleteItem { get; private set; }
    public int PayMethod { get; private set; }
    public int PayDialog { get; private set; }
    public int FinishIsShow { get; private set; }
    public string Flag { get; private set; }
    public int[] Reward { get; private set; }
    public int GetPaypoint { get; private set; }
    public int Source { get; private set; }
    public int PlayerParam { get; private set; }
    public int PlayerParamValue { get; private set; }
    public int AddRewardCondition { get; private set; }
    public int[] AddReward { get; private set; }
}
