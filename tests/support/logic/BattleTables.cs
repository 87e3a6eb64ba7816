using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SearchTarget;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SkillFunction;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Support.Logic;

/// <summary>The least tables that a fight needs, and short ways to add skills and buffs to them.</summary>
public static class BattleTables
{
    public const int Monster = 1;
    public const int TroopMonster = 1000001;

    /// <summary>The normal skill of every monster: the caster's attack as damage to one enemy.</summary>
    public const int Strike = 100;

    public const int AttackDamage = 1;

    // Search rows.
    public const int OneEnemy = 1;
    public const int Self = 2;
    public const int AllEnemies = 3;
    public const int OtherAllies = 4;

    public const int RoundEnergy = 10;

    public static TestTables WithBattleBasics(this TestTables tables) => tables
        .WithBuffDefaults()
        .Row<CfgDiscreteDataTable>(6506025, new { Data = 50 })
        .Row<CfgDiscreteDataTable>(6506026, new { Data = RoundEnergy })
        .Row<CfgDiscreteDataTable>(6506027, new { Data = 100 })
        .Defaults<CfgSearchTargetTable>(new { SelectNum = 1 })
        .Row<CfgSearchTargetTable>(OneEnemy, new { SelectCamp = TYPE_CAMP_HOSTILE })
        .Row<CfgSearchTargetTable>(Self, new { SelectCamp = TYPE_SELF, SelectSelf = true })
        .Row<CfgSearchTargetTable>(AllEnemies, new { SelectCamp = TYPE_CAMP_HOSTILE, SelectNum = 10, IsGroup = true })
        .Row<CfgSearchTargetTable>(OtherAllies, new { SelectCamp = TYPE_CAMP_SELF, SelectNum = 10 })
        .Row<CfgSkillFunctionTable>(AttackDamage, new { DamageType = TYPE_DMG, SelfAtt = TYPE_ATK, SelfAttVal = 1 })
        .Row<CfgSkillAITable>(1, new { DynamicRPNExp = "1==1" })
        .Row<CfgSkillAIGroupTable>(1, new { SkillAIGroup = 1 })
        .Defaults<CfgSkillTable>(new { Level = 1 })
        .Defaults<CfgSkillDetailTable>(new { SkillRatio = 1, TargetTypeID = OneEnemy, FunctionID = AttackDamage })
        .Skill(Strike, SkillConstant.TYPE_NORMAL, new { SkillAIGroup = 1 })
        .Defaults<CfgMonsterTable>(new { NormalSkill = Strike })
        .Row<CfgMonsterTable>(Monster)
        .Row<CfgMonsterTable>(TroopMonster);

    /// <summary>Unless their rows say otherwise, buffs are permanent and visible, and always fire.</summary>
    public static TestTables WithBuffDefaults(this TestTables tables) => tables.Defaults<CfgBuffTable>(
        new { StackMaxNumber = 1, TriggerProbability = 1, TriggerMaxNumber = -1, BuffTime = -1, IsPlayerVisible = true });

    /// <summary>Adds a skill and its detail row, which have the same id.</summary>
    public static TestTables Skill(this TestTables tables, int id, int type, object? detail = null) => tables
        .Row<CfgSkillTable>(id, new { Type = type, SkillDetail = id })
        .Row<CfgSkillDetailTable>(id, detail);

    /// <summary>Adds a buff with one effect.</summary>
    public static TestTables Buff(this TestTables tables, int id, int effect, string parameters = "", object? cells = null) =>
        tables
        .Row<CfgBuffTable>(id, new { EffectType = effect, EffectParam = parameters })
        .Row<CfgBuffTable>(id, cells);

    /// <summary>Gives a buff its trigger.</summary>
    public static TestTables On(this TestTables tables, int buffId, BuffTriggerType trigger, string parameters = "") =>
        tables.Row<CfgBuffTable>(buffId, new { TriggerType = trigger, TriggerParams = parameters });
}
