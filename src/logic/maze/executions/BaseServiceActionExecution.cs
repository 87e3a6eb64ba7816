using System.Globalization;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One configured action of a service.</summary>
public interface IServiceActionExecution
{
    void Initalize(ElementService service, int cid, string[] args);

    void Execute(MazePlayerVO player);

    void Destroy();
}

/// <summary>An execution holds nothing but its row, whose parameters it reads each time it runs.</summary>
/// <remarks>The summary of each class lists its parameters. A missing or malformed one throws, which ends the service.</remarks>
public abstract class BaseServiceActionExecution : IServiceActionExecution
{
    // Initalize follows construction at once.
    ElementService _service = null!;
    int _cid;
    string[] _args = [];

    public int Cid => _cid;

    /// <summary>The element whose service is running, if it runs for one.</summary>
    public MazeElementVO? TriggerElementVO => _service.ElementVO;

    protected int ServiceID => _service.ServiceID;
    protected string[] Args => _args;

    protected MazeElementVO RunningElement =>
        TriggerElementVO ?? throw new InvalidOperationException($"Execution {Cid} of service {ServiceID} needs an element.");

    public void Initalize(ElementService service, int cid, string[] args) => (_service, _cid, _args) = (service, cid, args);

    public abstract void Execute(MazePlayerVO player);

    /// <summary>Called when its service lets go of it. An execution holds nothing to release.</summary>
    public virtual void Destroy() { }

    protected int Int(int index) => Convert.ToInt32(_args[index], CultureInfo.InvariantCulture);

    protected int IntOrZero(int index) => index < _args.Length ? Int(index) : 0;

    protected int[] IntsFrom(int start) => [.. Enumerable.Range(0, _args.Length).Skip(start).Select(Int)];

    /// <summary>Whether the row has exactly this many parameters. If not, that is logged with the service id.</summary>
    protected bool HasCount(MazePlayerVO player, int count, string? complaint = null)
    {
        if (_args.Length != count)
            player.Logger.Error(complaint ?? GetType().Name + " : Count of parameters is wrong. serviceID = {0}", ServiceID);
        return _args.Length == count;
    }
}

/// <summary>An execution that opens something for the player to answer, and so declines while the player is busy.</summary>
abstract class InteractionExecution : BaseServiceActionExecution
{
    public sealed override void Execute(MazePlayerVO player)
    {
        if (player.Stateful)
            LogRefusal(player.Logger);
        else
            Open(player);
    }

    protected abstract void Open(MazePlayerVO player);

    protected virtual void LogRefusal(LogicLogger log) => log.Warning("Player has Stateful, serviceID = {0}", ServiceID);

    /// <summary>Remembers the running element for the services of the answer.</summary>
    protected void Occupy(MazePlayerVO player) => player.OccupiedElement = TriggerElementVO;
}
