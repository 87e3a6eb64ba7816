namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Removes the running element.</summary>
sealed class ElementDeadExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        if (TriggerElementVO is { } element)
            element.Remove(player);
        else
            player.Logger.Error("not find element! service Id = {0}", ServiceID);
    }
}

/// <summary>Removes the running element. No type number makes it.</summary>
sealed class DestroySelfExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => RunningElement.Remove(player);
}

/// <summary>Removes all that the avatar shares its node with.</summary>
sealed class CurrPathNodeElementDeadExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        foreach (var element in player.Maze.Map.PresentElements)
        {
            if (element.PathNode == player.CurrPathNode && element != player.ElementDoll)
                element.Remove(player);
        }
    }
}

/// <summary>Acts on the elements of the row in the first parameter, or with 0, on the running element.</summary>
abstract class NamedElementsExecution : BaseServiceActionExecution
{
    protected void Change(MazePlayerVO player, Action<MazeElementVO> change)
    {
        foreach (var element in Int(0) == 0 ? [RunningElement] : player.Maze.Map.ElementsOfRow(Int(0)))
        {
            change(element);
            element.SendUpdate(player);
        }
    }
}

/// <summary>Element.</summary>
sealed class ResetElementExecution : NamedElementsExecution
{
    public override void Execute(MazePlayerVO player) => Change(player, element => element.Reset());
}

/// <summary>Element, mode, counter from 1, value.</summary>
sealed class ChangeExecutionCountsExecution : NamedElementsExecution
{
    const int Add = 0;
    const int Set = 1;

    public override void Execute(MazePlayerVO player)
    {
        if (!HasCount(player, 4, "ChangeExecuteCntExecution : Count of parameters is wrong."))
            return;
        var (mode, counter, value) = (Int(1), Int(2) - 1, Int(3));
        // The running element must have the counter even when others are meant.
        if (counter >= RunningElement.ExecutionCounts.Length)
        {
            player.Logger.Error("Element.ExecutionCounts index out of size");
            return;
        }

        Change(player, element =>
        {
            if (mode is Add or Set)
                element.ExecutionCounts[counter] = mode == Set ? value : element.ExecutionCounts[counter] + value;
        });
    }
}

/// <summary>The action that an element plays.</summary>
sealed class DoElementActionExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new NotifyElementActionCommand(Int(0)));
}

/// <summary>The element row that is introduced. It opens even over another panel.</summary>
sealed class ElementIntroduceExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) =>
        player.Send(new NotifyElementIntroduceCommand(player.CurrElementIntroduce = Int(0)));
}
