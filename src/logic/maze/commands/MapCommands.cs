using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Answers an arrival with the node that the avatar stands on.</summary>
public sealed class MoveArrivedCommand(int nodeID, bool stop) : BaseMazeCommand
{
    public int NodeID => nodeID;
    /// <summary>The client must not walk on.</summary>
    public bool Stop => stop;
}

/// <summary>The avatar jumps to a node. The client answers with a <see cref="MoveArrivedOrder"/>.</summary>
public sealed class TransportCommand(int nodeID, int mode) : BaseMazeCommand
{
    public int NodeID => nodeID;
    public int Mode => mode;
}

/// <summary>A node was opened or completed, or its effect changed.</summary>
public sealed class UpdateMapPathNodeCommand(MazeMapPathNodePOD mazeMapPathNodePOD) : BaseMazeCommand
{
    public MazeMapPathNodePOD MazeMapPathNodePOD => mazeMapPathNodePOD;
}

/// <summary>The weather changed.</summary>
public sealed class UpdateWeatherCommand(int weatherCid) : BaseMazeCommand
{
    public int WeatherCid => weatherCid;
}

/// <summary>The level changed its look.</summary>
public sealed class NotifyMazeLevelResChangeCommand(int cid) : BaseMazeCommand
{
    public int Cid => cid;
}

/// <summary>A service of an element is about to run one execution.</summary>
public sealed class DoExecutionCommand(int elementID, int executionCid) : BaseMazeCommand
{
    public int ElementID => elementID;
    public int ExecutionCid => executionCid;
}

/// <summary>An element is to play an action.</summary>
public sealed class NotifyElementActionCommand(int actionCid) : BaseMazeCommand
{
    public int ActionCid => actionCid;
}

/// <summary>An element added an entry to the player's collection.</summary>
public sealed class NotifyMazeAlienEventUnlockCommand(int cid, int elementCid) : BaseMazeCommand
{
    public int Cid => cid;
    public int ElementCid => elementCid;
}

/// <summary>Elements moved, changed or were removed.</summary>
[method: JsonConstructor]
public sealed class UpdateElementCommand(List<MazeElementPOD> elementData) : BaseMazeCommand
{
    public UpdateElementCommand(MazeElementPOD element) : this([element]) { }

    public List<MazeElementPOD> ElementData => elementData;
}
