/*
 * Gives, takes and exchanges runes through MazeRuneModule. Gains, evolutions and splits change the
 * player's runes first and send one command at the end that names the result. Plain removal sends
 * no command here, and the effect execution only sends one, changing no rune.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Rune drop rows, each of which gives a rune.</summary>
sealed class DropRuneExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        List<int> gained = [];
        foreach (var dropCid in IntsFrom(0))
        {
            // Each rune is added before the next is drawn, so a later draw runs after the earlier
            // gains. No rune is excluded, unlike in a split.
            gained.Add(MazeRuneModule.Instance.DropRune(player, dropCid, excludes: []));
            MazeRuneModule.Instance.AddRune(player, gained[^1]);
        }

        player.Send(new RuneGetCommand(gained));
    }
}

/// <summary>Runes.</summary>
sealed class RemoveRuneExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        foreach (var cid in IntsFrom(0))
            MazeRuneModule.Instance.RemoveRune(player, cid);
    }
}

/// <summary>The rune that is shown at work.</summary>
sealed class EffectRuneExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Send(new RuneEffectCommand(Int(0)));
}

/// <summary>Old rune, new rune.</summary>
sealed class EvolutionRuneExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (original, evolved) = (Int(0), Int(1));
        MazeRuneModule.Instance.RemoveRune(player, original);
        MazeRuneModule.Instance.AddRune(player, evolved);
        player.Send(new RuneEvolutionCommand(original, evolved));
    }
}

/// <summary>Rune, then the drop rows that give a different one each in its place.</summary>
sealed class SplitRuneExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        // The old rune is removed before the draws, and its id is not put among the excludes.
        MazeRuneModule.Instance.RemoveRune(player, Int(0));
        List<int> gained = [];
        foreach (var dropCid in IntsFrom(1))
        {
            // The new rune joins the list only after its draw, so the first row excludes nothing,
            // the second one rune and the third two.
            gained.Add(MazeRuneModule.Instance.DropRune(player, dropCid, excludes: gained));
            MazeRuneModule.Instance.AddRune(player, gained[^1]);
        }

        player.Send(new RuneSplitCommand(Int(0), gained));
    }
}
