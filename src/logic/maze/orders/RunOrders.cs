using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The first order of a run. Only code builds it.</summary>
public sealed class MazeInitOrder : BaseMazeOrder
{
    public long ID { get; set; }

    /// <summary>The maze instance row.</summary>
    public int CID { get; set; }
    public int RandomSeed { get; set; }

    public override void Parse(IDictionary? pod) => throw new NotImplementedException("Scripts cannot set a run up.");
}

/// <summary>Enters a player, or asks again for the state of the run.</summary>
/// <remarks>The run clears both members once it has read them, so a replay must put them back.</remarks>
public sealed class EnterMazeOrder : BaseMazeOrder
{
    public PlayerPOD? PlayerData { get; set; }
    public List<MazeItemPOD>? CarryItems { get; set; }

    public override void Parse(IDictionary? pod)
    {
        PlayerData = new();
        PlayerData.Parse((IDictionary?)Value(pod, "mazePlayer"));
        CarryItems = [.. (Elements(pod, "carryItems") ?? []).Select(item => new MazeItemPOD((IDictionary?)item))];
    }
}

/// <summary>The client has built the map, and play begins.</summary>
public sealed class StartMazeOrder : BaseMazeOrder;

/// <summary>A line of chat, which is a developer command if it begins with "/cmd ".</summary>
public sealed class ChatOrder : BaseMazeOrder
{
    public string? Content { get; set; }

    public override void Parse(IDictionary? pod) => Content = Text(pod, nameof(Content));
}

/// <summary>Asks for a save point to quit with.</summary>
public sealed class AFKOrder : BaseMazeOrder;

/// <summary>Gives the run up, which settles it as failed.</summary>
public sealed class RequestLeaveMazeOrder : BaseMazeOrder;

/// <summary>Ends a saved list and does nothing: its frame says how far a replay runs.</summary>
public sealed class SaveOrder : BaseMazeOrder;
