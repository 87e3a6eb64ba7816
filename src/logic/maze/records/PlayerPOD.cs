/*
 * Carries a player's data between the scripts and a run, in both directions. On the way in, Parse
 * fills it from a script table, and the run's EnterMaze checks its pid and builds the player from
 * it. On the way out, the run's snapshot holds such a record, and ToDic turns it into a
 * dictionary. The two sides use different keys, dolls against DollDatas for instance, so the
 * output of ToDic is no input for Parse.
 */
using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A player: what the account brings into a run, and what the run shows of it.</summary>
[DicKeysFirst(
    "BaseInfo", "DollDatas", "CompleteEvents", "UnlockedEvents", "ItemDatas", "PlayerParams", "Buffs", "NumAttrs", "ExploreScore",
    "MazeTasks", "Runes", "PlayerCameraType", "StarConditions", "Energy", "EnergyMax", "Duration", "ItemDropGetCnts",
    "MiniMapSwitch", "TempHeroSoulCid", "AbyssDifficulty", "MonsterGrade", "AbyssPowerId", "FinishMazes", "UnlockSouls",
    "FinishQuests", "MainQuests")]
public sealed class PlayerPOD : BaseMazePOD
{
    public PlayerBasePOD BaseInfo { get; set; } = new();
    public MazeDollPOD[] DollDatas { get; set; } = [];
    public int[] UnlockedEvents { get; set; } = [];
    public List<int> CompleteEvents { get; set; } = [];
    public List<MazeItemPOD> ItemDatas { get; set; } = [];
    public SlotMap<int, int> PlayerParams { get; set; } = [];
    public List<MazeBuffPOD> Buffs { get; set; } = [];

    /// <summary>Progress by quest. Scripts get the quest ids only.</summary>
    public SlotMap<int, int> MainQuests { get; set; } = [];
    public SlotMap<int, int> NumAttrs { get; set; } = [];
    public int ExploreScore { get; set; }
    public SlotMap<int, int[]> MazeTasks { get; set; } = [];
    public List<MazeRunePOD> Runes { get; set; } = [];
    public int PlayerCameraType { get; set; }
    public bool[]? StarConditions { get; set; }
    public int Energy { get; set; }
    public int EnergyMax { get; set; }

    /// <summary>In seconds.</summary>
    public int Duration { get; set; }
    public SlotMap<int, int> ItemDropGetCnts { get; set; } = [];
    public bool MiniMapSwitch { get; set; }
    public int TempHeroSoulCid { get; set; }
    public int AbyssDifficulty { get; set; }
    public int MonsterGrade { get; set; }
    public int AbyssPowerId { get; set; }
    public List<int> FinishMazes { get; set; } = [];
    public List<int> UnlockSouls { get; set; } = [];
    public List<int> FinishQuests { get; set; } = [];
    public List<int> FishSpecimens { get; set; } = [];
    public MazeCountdownPOD? Countdown { get; set; }

    // The rest only ever travels into a run.
    [NotInDic]
    public bool First { get; set; }

    /// <summary>
    /// Null until Parse runs, as are the other lists below, whereas FinishMazes and its neighbours
    /// start out empty.
    /// </summary>
    [NotInDic]
    public List<int>? OpenPathNodes { get; set; }

    [NotInDic]
    public List<int>? CompletePathNodes { get; set; }

    [NotInDic]
    public List<int>? AlienEvents { get; set; }

    [NotInDic]
    public List<int>? UnlockMonsters { get; set; }

    [NotInDic]
    public List<int>? UnlockRunes { get; set; }

    /// <summary>The <see cref="Maze.MazeRecord"/> of an earlier settlement, as JSON.</summary>
    [NotInDic]
    public string? Records { get; set; }

    /// <summary>
    /// Properties without a line here, such as ItemDatas, Buffs, Runes and Energy, keep the value
    /// they have. BaseInfo is filled in place, so a reference to it taken earlier sees the new
    /// account.
    /// </summary>
    public void Parse(IDictionary? dic)
    {
        BaseInfo.Parse(dic.RequireTable("baseInfo"));
        // A player without dolls arrives with an empty table, which the scripts hand over as null.
        dic.RequireTableOrEmpty("dolls");
        // The doll constructor does not read id, buffs, finalAttributes or allSkillStrengthens, so
        // these keep their defaults at this point.
        DollDatas = [.. dic.ReadRecords("dolls", doll => new MazeDollPOD(doll))];
        OpenPathNodes = dic.ReadInts("openPathNodes");
        CompletePathNodes = dic.ReadInts("completePathNodes");
        UnlockedEvents = [.. dic.ReadInts("unlockedEvents")];
        PlayerParams = dic.ReadIntMap("playerParams");
        MainQuests = dic.ReadIntMap("mainQuests");
        First = dic.ReadBool("first");
        AlienEvents = dic.ReadInts("alienEvents");
        UnlockMonsters = dic.ReadInts("unlockMonsters");
        UnlockRunes = dic.ReadInts("unlockRunes");
        FinishMazes = dic.ReadInts("finishMazes");
        UnlockSouls = dic.ReadInts("unlockSouls");
        FinishQuests = dic.ReadInts("finishQuests");
        FishSpecimens = dic.ReadInts("fishSpecimens");
        ItemDropGetCnts = dic.ReadIntMap("itemDropGetCnts");
        // Stays unparsed text here; a settlement writes it in ResultOf, and it is null there for a
        // level that saves neither tasks nor elements.
        Records = dic.ReadText("records");
    }

    /// <summary>
    /// Replaces the map in a copy of the base dictionary, so progress stays out: quests 101 at 2
    /// and 102 at 0 go out as 101 and 102. This relies on the base using the property name as key;
    /// under another key the full map would remain beside the ids.
    /// </summary>
    public override Dictionary<string, object?> ToDic() => new(base.ToDic()) { [nameof(MainQuests)] = MainQuests.Keys };
}
