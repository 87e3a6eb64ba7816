using System.Text.Json;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>A statistics record, whose dictionary has lower-camel keys, arrays for lists, and no absent members.</summary>
public abstract class FightStatisticsPOD : BaseBattlePOD
{
    public override Dictionary<string, object?> ToDic() => base.ToDic()
        .Where(entry => entry.Value is not null)
        .ToDictionary(entry => JsonNamingPolicy.CamelCase.ConvertName(entry.Key), entry => ValueForScripts(entry.Value));

    static object? ValueForScripts(object? value) => value switch
    {
        List<int> numbers => numbers.ToArray(),
        IEnumerable<FightStatisticsPOD> records => records.ToArray(),
        FightStatisticsPOD record => record.ToDic(),
        _ => value,
    };
}

/// <summary>The statistics of a whole fight.</summary>
public sealed class FightDonePOD : FightStatisticsPOD
{
    public List<FightSumUnitPOD> Attacker { get; set; } = [];
    public List<FightSumUnitPOD> Defender { get; set; } = [];
    public List<FightRoundRecPOD> Rounds { get; set; } = [];
    public FightSumTeamPOD? AtkSum { get; set; }
    public FightSumTeamPOD? DefSum { get; set; }
}

/// <summary>One round, with the units that were up when it began.</summary>
public sealed class FightRoundRecPOD : FightStatisticsPOD
{
    public int Round { get; set; }
    public List<FightRoundUnitPOD> Units { get; set; } = [];
}

/// <summary>What a unit did in one round. <see cref="Id"/> is its monster id.</summary>
public sealed class FightRoundUnitPOD : FightStatisticsPOD
{
    public int Team { get; set; }
    public int Id { get; set; }
    public int Hurt { get; set; }
    public int Heal { get; set; }
    public int Hp { get; set; }
    public int Dmg { get; set; }
    public List<int> Skills { get; set; } = [];
}

/// <summary>
/// What a unit began with and did in the whole fight. <see cref="Id"/> is its monster id; "Mp" is skill energy.
/// </summary>
public sealed class FightSumUnitPOD : FightStatisticsPOD
{
    public int Id { get; set; }
    public int Power { get; set; }
    public int Hp { get; set; }
    public int Mp { get; set; }
    public int CostMp { get; set; }
    public int IncMp { get; set; }
    public int SkillCnt { get; set; }
    public int Hurt { get; set; }
    public int Heal { get; set; }
    public int Dmg { get; set; }
}

/// <summary>The power of one side.</summary>
public sealed class FightSumTeamPOD : FightStatisticsPOD
{
    public int Team { get; set; }
    public int Power { get; set; }
}
