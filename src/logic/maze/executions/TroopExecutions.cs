using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Custom type, percentage of the maximum hit points. It affects the living dolls of the formation.</summary>
sealed class ChangeTroopHpExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (customType, percentage) = (Int(0), Args.FixedAt(1));
        var hasLostDoll = false;
        player.TriggerStep.Start(BuffTriggerType.DollBeforeDead);
        // A doll is tested when its turn comes, so one that an earlier doll's death took with it is passed over.
        foreach (var doll in player.DollVOs.ToArray())
        {
            if (doll.IsDead)
                continue;
            doll.ChangeHP(customType, doll.MaxHP * percentage / 100);
            hasLostDoll |= doll.ResolveDeath(MazeDollVO.HurtByElement);
            doll.SendAttribute(TYPE_HP);
        }

        player.TriggerStep.End();
        if (hasLostDoll)
            MazePlayerModule.Instance.CheckAllDollDead(player);
        player.Send(new ChangeTroopHpCommand(percentage));
    }
}

/// <summary>Percentage of the maximum skill energy. It affects the living dolls of the formation.</summary>
sealed class ChangeTroopSkillEnergyExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (percentage, max) = (Int(0), MazeDollVO.MaxSkillEnergy);
        foreach (var doll in player.DollVOs.Where(doll => !doll.IsDead))
        {
            // Unlike for hit points, the percentage is divided first.
            doll.SkillEnergy = (doll.SkillEnergy + max * percentage.Percent()).Within(max);
            doll.SendAttribute(TYPE_SKILL_ENERGY);
        }

        player.Send(new ChangeTroopSkillEnergyCommand(percentage));
    }
}

/// <summary>The number of dolls that the player picks, the service to run afterwards.</summary>
sealed class ReviveDollExecution : InteractionExecution
{
    protected override void Open(MazePlayerVO player)
    {
        (player.ReviveDollNum, player.ReviveDollNextServiceID) = (Int(0), Int(1));
        player.Send(new StartReviveDollCommand(player.ReviveDollNum));
    }
}

/// <summary>Brings every doll to the usual share of hit points, also one that had more.</summary>
sealed class ReviveAllDollExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.AllDollVOs.ForEach(doll => doll.Revive());
}

/// <summary>Percentage of hit points, or 0 for the usual one.</summary>
sealed class ReviveDeadDollExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        foreach (var doll in player.AllDollVOs.Where(doll => doll.IsDead))
            doll.Revive(Int(0));
    }
}
