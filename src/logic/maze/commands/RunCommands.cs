namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>An action was refused.</summary>
public sealed class ShowErrorCodeCommand(int code) : BaseMazeCommand
{
    /// <summary>A <see cref="MazeConstant.MazeErrorCode"/>.</summary>
    public int Code => code;
}

/// <summary>A condition did not hold.</summary>
public sealed class ShowConditionFailNoticeCommand(string reason) : BaseMazeCommand
{
    public string Reason => reason;
}

/// <summary>The explore score changed.</summary>
public sealed class UpdateExploreScoreCommand(int exploreScore) : BaseMazeCommand
{
    public int ExploreScore => exploreScore;
}

/// <summary>The stars that the run would earn now.</summary>
public sealed class UpdateStarConditionCommand(bool[] starConditions) : BaseMazeCommand
{
    public bool[] StarConditions => starConditions;
}

/// <summary>The strength of the monsters changed.</summary>
public sealed class UpdateAbyssDifficultyCommand(int abyssDifficulty, int monsterGrade) : BaseMazeCommand
{
    public int AbyssDifficulty => abyssDifficulty;
    public int MonsterGrade => monsterGrade;
}

/// <summary>A countdown began, or with no record, ended.</summary>
public sealed class CountdownEventCommand(MazeCountdownPOD? countdown) : BaseMazeCommand
{
    public MazeCountdownPOD? Countdown => countdown;
}

/// <summary>The whole state of a run. It is always the first command that a driver receives.</summary>
public sealed class EnterMazeCommand : BaseMazeCommand
{
    public long ID { get; set; }
    public int MazeInstanceID { get; set; }
    public int MazeLevelID { get; set; }
    public int MazeLevelResID { get; set; }
    public PlayerPOD PlayerData { get; set; } = new();
    public List<MazeElementPOD> MazeElementData { get; set; } = [];
    public List<MazeMapPathNodePOD> MazeMapPathNodes { get; set; } = [];
    public int WeatherCid { get; set; }
    public bool First { get; set; }

    /// <summary>The player had entered this run before.</summary>
    public bool Restore { get; set; }
}

/// <summary>A save point: replaying its orders rebuilds the run.</summary>
public sealed class SaveMazeCommand(List<BaseMazeOrder> orders, bool isQuit) : BaseMazeCommand
{
    [NotInDic]
    public List<BaseMazeOrder> Orders => orders;

    /// <summary>Left for the client, which packs <see cref="Orders"/> into it.</summary>
    public string? SaveJson { get; set; }
    public bool IsQuit => isQuit;
}

/// <summary>The result of a run, sent once.</summary>
public sealed class MazeSettlementCommand : BaseMazeCommand
{
    public bool Success { get; set; }

    /// <summary>Left for the client, which packs <see cref="MazeDataOrders"/> into it.</summary>
    public string? MazeData { get; set; }
    public bool[] StarConditions { get; set; } = [];
    public List<int> OpenPathNodes { get; set; } = [];
    public List<int> CompletePathNodes { get; set; } = [];
    public int Score { get; set; }
    public List<MazeItemPOD> GetItems { get; set; } = [];

    /// <summary>Pairs of item id and count.</summary>
    public List<int> Rewards { get; set; } = [];
    public SlotMap<int, int> PlayerParams { get; set; } = [];
    public SlotMap<int, int> KillMonsterRecord { get; set; } = [];

    [NotInDic]
    public List<BaseMazeOrder> MazeDataOrders { get; set; } = [];
    public int DeadCount { get; set; }
    public int ReviveCount { get; set; }

    /// <summary>In seconds.</summary>
    public int Duration { get; set; }
    public int KillBossCount { get; set; }
    public int FightWinCount { get; set; }
    public int CompleteNodeCount { get; set; }
    public SlotMap<string, string> OtherData { get; set; } = [];
    public SlotMap<int, int> MazeItemDropGetCnts { get; set; } = [];
    public List<MazeDollPOD> Dolls { get; set; } = [];

    /// <summary>A <see cref="Maze.MazeRecord"/> as JSON, for levels that carry tasks or elements into the next run.</summary>
    [DicKey("Records")]
    public string? records { get; set; }
}
