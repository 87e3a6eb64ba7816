namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The registry of running mazes, and the one door through which a driver reaches them.</summary>
public sealed class MazeManager
{
    public delegate void CommandHandler(long mazeId, string pid, BaseMazeCommand command);

    // Made with the type rather than on first use, so that two threads can never make two.
    static readonly MazeManager _Instance = new();

    // Also the lock of the registry.
    static readonly SlotMap<long, Maze> _allMazes = [];
    static Maze[]? _snapshot;

    /// <summary>Set before the first run. It is called with the registry locked, so it must not wait for anything.</summary>
    public CommandHandler? _CommandHandler;

    MazeManager() { }

    public static MazeManager Instance => _Instance;

    public void RegisterCommandHandler(CommandHandler commandHandler) => _CommandHandler = commandHandler;

    public void SendCommand(long mazeId, string pid, BaseMazeCommand command) => _CommandHandler?.Invoke(mazeId, pid, command);

    /// <summary>Registers a new run in place of any with that id. It waits for its <see cref="MazeInitOrder"/>.</summary>
    public Maze CreateMaze(long mazeID)
    {
        ShutDownMaze(mazeID);
        return Register(new(mazeID));
    }

    /// <summary>Replays a saved list and registers the result, which stays silent until its player enters again.</summary>
    /// <remarks>The replay runs outside the lock, so other runs go on meanwhile.</remarks>
    public void RestoreMaze(long mazeID, IEnumerable<BaseMazeOrder> restoreOrders)
    {
        ShutDownMaze(mazeID);
        var maze = new Maze(mazeID);
        maze.Restore(restoreOrders);
        Register(maze);
    }

    /// <summary>The commands that a list of orders gives, replayed in a run that is never registered.</summary>
    public List<BaseMazeCommand> VerificationMaze(long mazeID, IEnumerable<BaseMazeOrder> restoreOrders) =>
        new Maze(mazeID).Restore(restoreOrders);

    public void ShutDownMaze(long mazeId)
    {
        lock (_allMazes)
        {
            _allMazes.Remove(mazeId);
            _snapshot = null;
        }
    }

    public void ShutDown()
    {
        lock (_allMazes)
        {
            _allMazes.Clear();
            _snapshot = null;
        }
    }

    /// <exception cref="KeyNotFoundException">No run has that id.</exception>
    public void AddOrder(long mazeID, BaseMazeOrder order)
    {
        lock (_allMazes)
            _allMazes[mazeID].AddOrder(order);
    }

    /// <summary>Runs one frame of every run.</summary>
    public void Update()
    {
        lock (_allMazes)
        {
            // The handler may create or remove runs in the middle of this walk.
            foreach (var maze in _snapshot ??= [.. _allMazes.Values])
            {
                if (_allMazes.GetValueOrDefault(maze.ID) == maze)
                    maze.Update();
            }
        }
    }

    static Maze Register(Maze maze)
    {
        lock (_allMazes)
        {
            _snapshot = null;
            return _allMazes[maze.ID] = maze;
        }
    }
}
