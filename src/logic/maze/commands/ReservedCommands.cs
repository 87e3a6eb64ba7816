namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Known to the scripts and the server, and never sent.</summary>
public sealed class MoveToCommand(int nodeID) : BaseMazeCommand
{
    public int NodeID => nodeID;
}

/// <summary>Known to the scripts and the server, and never sent.</summary>
public sealed class NotifyElementDeadCommand(int elementID) : BaseMazeCommand
{
    public int ElementID => elementID;
}

/// <summary>Known to the scripts and the server, and never sent.</summary>
public sealed class UpdateExamDurationCommand(int examDurationChange) : BaseMazeCommand
{
    public int ExamDurationChange => examDurationChange;
}

/// <summary>Known to the scripts and the server, and never sent.</summary>
public sealed class UpdateExamineConditionCommand(int cid, int value) : BaseMazeCommand
{
    public int Cid => cid;
    public int Value => value;
}

/// <summary>Known to the scripts and the server, and never sent.</summary>
public sealed class UpdatePlayerInfoCommand(PlayerBasePOD basePOD) : BaseMazeCommand
{
    public PlayerBasePOD BasePOD => basePOD;
}
