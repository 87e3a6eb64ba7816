namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The trigger numbers of service rows.</summary>
public enum ServiceTriggerType
{
    None = 0,
    Collision = 101,
    MoveCount = 102,
    State = 103,
    CollisionCheck = 104,
}
