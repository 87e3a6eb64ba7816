using System.Globalization;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Decides whether an event that reaches an element runs one of its services.</summary>
public abstract class BaseServiceTrigger
{
    /// <summary>Runs the service. An error is logged and goes no further.</summary>
    public virtual void OnTrigger(ElementService service, MazePlayerVO player, string?[] param)
    {
        try
        {
            service.Execute(player);
        }
        catch (Exception error)
        {
            player.Logger.Caught(error);
        }
    }
}

/// <summary>The player starts or arrives on the node of the element.</summary>
public sealed class CollisionTrigger : BaseServiceTrigger;

/// <summary>The client reports that the avatar touched the element.</summary>
public sealed class CollisionCheckTrigger : BaseServiceTrigger;

/// <summary>The client reports that the element entered a state. Arguments: that state.</summary>
public sealed class StateTrigger(string[] args) : BaseServiceTrigger
{
    readonly string _state = args[0];

    public override void OnTrigger(ElementService service, MazePlayerVO player, string?[] param)
    {
        if (param[0] == _state)
            base.OnTrigger(service, player, param);
    }
}

/// <summary>Every n-th arrival of the player, anywhere on the map. Arguments: n.</summary>
public sealed class MoveCountTrigger : BaseServiceTrigger
{
    readonly int _period;

    public MoveCountTrigger(string[] args) => Count = _period = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);

    /// <summary>The arrivals left until it fires.</summary>
    public int Count { get; private set; }

    public override void OnTrigger(ElementService service, MazePlayerVO player, string?[] param)
    {
        if (--Count > 0)
            return;
        base.OnTrigger(service, player, param);
        Count = _period;
    }
}
