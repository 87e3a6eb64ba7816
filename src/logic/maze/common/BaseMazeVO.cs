namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A live object of one run. It takes its id before it creates anything else.</summary>
public abstract class BaseMazeVO(Maze maze)
{
    public int ID { get; } = maze.AllocID();
    public Maze Maze => maze;

    public override bool Equals(object? obj) => obj is BaseMazeVO other && other.GetType() == GetType() && other.ID == ID;

    public override int GetHashCode() => ID;
}
