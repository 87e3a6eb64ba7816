namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>1 for success.</summary>
sealed class MazeSettlementExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Maze.Settlement(player, success: Int(0) == 1);
}

/// <summary>Asks for a save point.</summary>
sealed class SaveExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Maze.Save();
}

/// <summary>Does nothing: what counts is the <see cref="DoExecutionCommand"/> that announces it.</summary>
sealed class NotifyExitMazeExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) { }
}

/// <summary>Makes the player weak, whatever state the dolls are in.</summary>
sealed class WeakExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => MazePlayerModule.Instance.Weak(player);
}

/// <summary>Pairs of search row and buff.</summary>
sealed class AddBuffExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        foreach (var (targetCid, buffCid) in IntsFrom(0).Pairs())
            player.BuffManager.AddBuff(targetCid, player, null, buffCid, 0, 1);
    }
}

/// <summary>Mode, 1 for a percentage of the maximum, custom type, least amount, greatest amount.</summary>
sealed class ChangeEnergyExecution : BaseServiceActionExecution
{
    const int Add = 0;
    const int Set = 1;

    public override void Execute(MazePlayerVO player)
    {
        var (mode, isPercentage, customType) = (Int(0), Int(1) == 1, Int(2));
        // The draw is spent in every mode.
        var amount = player.Maze.Random.Between(Int(3), Int(4));
        if (isPercentage)
            amount = (player.EnergyMax * amount.Percent()).Rounded();
        if (mode == Add)
            MazePlayerModule.Instance.ChangeEnergy(player, customType, amount, setValue: false);
        else if (mode == Set)
            MazePlayerModule.Instance.ChangeEnergy(player, customType, amount - player.Energy, setValue: true);
    }
}

/// <summary>Amount.</summary>
sealed class AddExploreScoreExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        player.AddExploreScore += Int(0);
        player.CalcExploreScore();
    }
}

/// <summary>Difficulty.</summary>
sealed class SetAbyssDifficultyExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        player.AbyssDifficulty = Int(0);
        player.Send(new UpdateAbyssDifficultyCommand(player.AbyssDifficulty, player.MonsterGrade));
    }
}

/// <summary>An amount that, despite the name, is added to the grade.</summary>
sealed class SetMonsterGradeExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        player.MonsterGrade += Int(0);
        player.Send(new UpdateAbyssDifficultyCommand(player.AbyssDifficulty, player.MonsterGrade));
    }
}
