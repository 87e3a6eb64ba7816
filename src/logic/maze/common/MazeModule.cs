namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A set of rules with no state of its own: all that it changes lives in the run that it is given.</summary>
/// <remarks>A method that takes an order returns whether it was accepted. A refusal leaves the run as it was.</remarks>
public abstract class MazeModule<TSelf> where TSelf : MazeModule<TSelf>, new()
{
    static TSelf? _Instance;

    /// <summary>Made on first use; threads that race for it all get the same one.</summary>
    public static TSelf Instance => LazyInitializer.EnsureInitialized(ref _Instance);
}
