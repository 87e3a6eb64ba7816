/*
 * Builds the record for a side-wide unit with no skills or starting buffs, and answers attribute
 * reads live from the fight's units that IsAllyOf accepts.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Stands for a whole side: it carries the side's buffs, has its average attributes, and never acts or dies.</summary>
public sealed class BattleTroopUnitVO(TurnBaseLogicFight fight, int troopType)
    : BattleUnitVO(fight, CreateTroopUnitPOD(troopType))
{
    const int TroopMonsterId = 1000001;

    public static FightUnitPOD CreateTroopUnitPOD(int troopType)
    {
        var attributes = new FixedPoint[ATTRIBUTE_NUM];
        // These two start at 1 and the rest at 0. GetBattleAttribute doesn't return them.
        attributes[TYPE_HP] = attributes[TYPE_HP_MAX] = 1;
        return new()
        {
            MonsterCfgId = TroopMonsterId,
            TroopType = troopType,
            Attributes = attributes,
            Skills = [],
            SkillStrengthens = [],
            InitBuff = [],
        };
    }

    public override bool IsDead() => false;

    public override bool IsPlayDead() => false;

    public override FixedPoint GetBattleAttribute(int attType)
    {
        var side = Fight.Units.Where(IsAllyOf).ToList();
        var total = side.Aggregate(FixedPoint.Zero, (sum, unit) => sum + unit.GetBattleAttribute(attType));
        // An empty side gives 0 instead of a division by zero; two units with 100 and 50 give 75.
        return side.Count == 0 ? 0 : total / side.Count;
    }
}
