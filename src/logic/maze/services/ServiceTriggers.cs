using System.Globalization;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Decides whether an event that reaches an element runs one of its services.</summary>
public abstract class BaseServiceTrigger(string[] args)
{
    protected readonly string[] _args = args;
    protected ElementService? _service;
    protected MazeElementVO? _elementVO;

    /// <summary>Called once by the service that owns the trigger, right after it made it.</summary>
    public virtual void Initialize(ElementService service, MazeElementVO? elementVO) => (_service, _elementVO) = (service, elementVO);

    /// <summary>Runs the service. An error is logged and goes no further.</summary>
    public virtual void OnTrigger(MazePlayerVO player, string?[] param)
    {
        try
        {
            _service?.Execute(player);
        }
        catch (Exception error)
        {
            player.Logger.Caught(error);
        }
    }

    public virtual void Destroy() => (_service, _elementVO) = (null, null);

    /// <summary>An absent argument reads as 0.</summary>
    protected int IntArg(int index) => Convert.ToInt32(_args[index], CultureInfo.InvariantCulture);
}

/// <summary>The player starts or arrives on the node of the element.</summary>
public sealed class CollisionTrigger(string[] args) : BaseServiceTrigger(args);

/// <summary>The client reports that the avatar touched the element.</summary>
public sealed class CollisionCheckTrigger(string[] args) : BaseServiceTrigger(args);

/// <summary>The client reports that the element entered a state. Arguments: that state.</summary>
public sealed class StateTrigger(string[] args) : BaseServiceTrigger(args)
{
    readonly string _state = args[0];

    public override void OnTrigger(MazePlayerVO player, string?[] param)
    {
        if (param[0] == _state)
            base.OnTrigger(player, param);
    }
}

/// <summary>Every n-th arrival of the player, anywhere on the map. Arguments: n.</summary>
public sealed class MoveCountTrigger : BaseServiceTrigger
{
    public MoveCountTrigger(string[] args) : base(args) => Count = IntArg(0);

    /// <summary>The arrivals left until it fires.</summary>
    public int Count { get; private set; }

    public override void OnTrigger(MazePlayerVO player, string?[] param)
    {
        if (--Count > 0)
            return;
        base.OnTrigger(player, param);
        Count = IntArg(0);
    }
}
