namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeInstanceTable : CfgTable<CfgMazeInstanceTable, CfgMazeInstanceData>;

/// <summary>A maze that a player can enter.</summary>
public sealed class CfgMazeInstanceData : BaseCfgMazeInstanceData;

public abstract class BaseCfgMazeInstanceData : BaseCfgData<CfgMazeInstanceTable>
{
    public string Name { get; private set; }
    public int Order { get; private set; }
    public string Desc { get; private set; }
    public string LoadingBackGround { get; private set; }
    public string[] LoadingTxt { get; private set; }

    /// <summary>Its <see cref="CfgChapterData"/>.</summary>
    public int ChapterId { get; private set; }

    public int MazeArea { get; private set; }
    public int LockCondition { get; private set; }
    public int LockLevel { get; private set; }
    public string OpenDate { get; private set; }
    public string CloseDate { get; private set; }
    public bool IsShowAnimation { get; private set; }

    /// <summary>Whether the mini-map starts switched on.</summary>
    public bool IsMapShow { get; private set; }

    /// <summary>Its kind, for objectives that count fallen dolls.</summary>
    public int MazeType { get; private set; }

    public int Grade { get; private set; }
    public int[] HiddenInstanceCost { get; private set; }
    public bool CantRepeat { get; private set; }
    public int FirstCost { get; private set; }
    public int Cost { get; private set; }
    public int[] CostItem { get; private set; }

    /// <summary>The limit for each kind of revive: free, unused, by item, and the fourth kind.</summary>
    public int[] ReviveTimes { get; private set; }

    /// <summary>Pairs of item and count for successive revives; the last repeats.</summary>
    public int[] ItemRevive { get; private set; }

    public int[] TreRevive { get; private set; }
    public int TimesLimit { get; private set; }
    public int[] BuyTimesCost { get; private set; }

    /// <summary>The <see cref="CfgMazeLevelData"/> rows of which a run draws one.</summary>
    public int[] MazeLevel { get; private set; }

    public int MapCellRes { get; private set; }
    public string BackgroundRes { get; private set; }
    public int BGM { get; private set; }

    /// <summary>What earns each star: 1 winning, 2 few deaths, 3 score, 4 tasks, 5 run parameters, 6 health left.</summary>
    public int[] StarConditions { get; private set; }

    /// <summary>A row of integers for each star.</summary>
    public string[][] StarConditionParams { get; private set; }

    public string[] ConditionsDesc { get; private set; }
    public int[] MonsterHead { get; private set; }
    public int MainWeakType { get; private set; }
    public int[] Score { get; private set; }
    public int[] PlayerExp { get; private set; }
    public int[] SoulExp { get; private set; }
    public int[] Money { get; private set; }
    public int[] RewardShow { get; private set; }
    public int[] RandomRewardShow { get; private set; }
    public int[] FirstRewards { get; private set; }
    public int MopUpReward { get; private set; }
    public int RecommendPowerId { get; private set; }
    public int[][] EndlessScore { get; private set; }
    public int[][] EndlessReward { get; private set; }
    public int ScoreMax { get; private set; }
    public int[] EnterRestrictedSoul { get; private set; }
    public int ShowTipsCondition { get; private set; }

    /// <summary>A saved run resumes only if it was saved under this version.</summary>
    public int Version { get; private set; }

    public bool QuickChallengeOpen { get; private set; }
    public int QuickChallengeLockCondition { get; private set; }
    public int QuickChallengeMonsterTeam { get; private set; }
    public int QuickChallengeBattleArea { get; private set; }
}
