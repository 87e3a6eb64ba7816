namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The energy or its maximum changed.</summary>
public sealed class UpdateEnergyCommand(int energy, int energyMax) : BaseMazeCommand
{
    public int Energy => energy;
    public int EnergyMax => energyMax;
}

/// <summary>The number attributes that changed, with their new values.</summary>
public sealed class UpdateNumAttrCommand(SlotMap<int, int> numAttrs) : BaseMazeCommand
{
    public SlotMap<int, int> NumAttrs => numAttrs;
}

/// <summary>One run parameter changed, and these are all of them.</summary>
public sealed class UpdatePlayerParamsCommand(SlotMap<int, int> playerParams) : BaseMazeCommand
{
    public SlotMap<int, int> PlayerParams => playerParams;
}

/// <summary>An event was completed.</summary>
public sealed class UpdateCompleteEventCommand(int eventId) : BaseMazeCommand
{
    public int EventId => eventId;
}

/// <summary>A task was given or advanced, or with no progress, taken away.</summary>
public sealed class UpdateMazeTaskCommand(int cid, int[]? progresses) : BaseMazeCommand
{
    public int Cid => cid;
    public int[]? Progresses => progresses;
}

/// <summary>A main quest advanced.</summary>
public sealed class UploadMainQuestProgressCommand(int questCid, int finNum) : BaseMazeCommand
{
    public int QuestCid => questCid;
    public int FinNum => finNum;
}

/// <summary>A buff fired that is to be shown doing so.</summary>
public sealed class NotifyBuffTriggerCommand(int buffCid) : BaseMazeCommand
{
    public int BuffCid => buffCid;
}

/// <summary>Answers a revive.</summary>
public sealed class ReviveCommand(int code) : BaseMazeCommand
{
    /// <summary>A <see cref="MazeConstant.MazeErrorCode"/>: 0 when it was done.</summary>
    public int Code => code;
}

/// <summary>A buff of a doll, or with a doll id of 0, of the player.</summary>
public sealed class UpdateBuffCommand(int type, int dollID, MazeBuffPOD buff) : BaseMazeCommand
{
    public const int Added = 1;
    public const int Changed = 2;
    public const int Removed = 3;

    public int Type => type;
    public int DollID => dollID;
    public MazeBuffPOD Buff => buff;
}

/// <summary>The whole team is down, and these are the revives used so far.</summary>
public sealed class WeakCommand(int freeReviveCount, int propReviveCount, int treReviveCount) : BaseMazeCommand
{
    public int FreeReviveCount => freeReviveCount;
    public int PropReviveCount => propReviveCount;
    public int TreReviveCount => treReviveCount;

    public override Dictionary<string, object?> ToDic() => new(base.ToDic()) { ["BuffReviveCount"] = 0 };
}
