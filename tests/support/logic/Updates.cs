namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Reads the update records out of commands, in the order in which a client applies them.</summary>
public static class Updates
{
    public static IEnumerable<BattleUpdateUnitPOD> Of(BaseBattleCommand command) => command switch
    {
        BattleStartCommand start => start.UpdateUnits,
        BattleRoundCommand round => round.UpdateUnits,
        BattleRoundEndCommand end => end.UpdateUnits,
        BattleTurnCommand turn =>
            [.. turn.BeforeActionPOD.UpdateUnits, .. turn.Casts().SelectMany(Of), .. turn.AfterActionPOD.UpdateUnits],
        _ => [],
    };

    public static List<BattleCastSkillPOD> Casts(this BattleTurnCommand turn) => turn.InActionPOD.CastSkills;

    public static List<BattleSkillHitPOD> Hits(this BattleTurnCommand turn) =>
        [.. turn.Casts().SelectMany(cast => cast.SkillHits ?? [])];

    /// <summary>Each unit's hit points as a client works them out from the init command and the updates.</summary>
    public static IEnumerable<int> ShownHitPoints(List<BaseBattleCommand> commands)
    {
        var init = (BattleInitCommand)commands[0];
        var changes = commands.SelectMany(Of).Where(update => update.Type == BattleConstant.UpdateType.CHANGE_HP).ToList();
        return init.AttackUnitPODs.Concat(init.DefendUnitPODs)
            .Select(unit => changes.LastOrDefault(update => update.ID == unit.ID)?.Param![0] ?? unit.HP);
    }

    static IEnumerable<BattleUpdateUnitPOD> Of(BattleCastSkillPOD cast) =>
    [
        .. cast.BeforeUpdateUnits ?? [],
        .. cast.SkillHits?.SelectMany(hit => hit.UpdateUnits) ?? [],
        .. cast.AfterUpdateUnits ?? [],
    ];
}
