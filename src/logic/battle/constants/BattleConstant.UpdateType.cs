namespace Halvrin.Tavrune.Logic.Battle;

public static partial class BattleConstant
{
    /// <summary>The kinds of <see cref="BattleUpdateUnitPOD"/>, each with what its parameters hold.</summary>
    public static class UpdateType
    {
        public const int CHANGE_HP = 1; // hit points, shown change, element
        public const int UPDATE_MAX_HP = 2; // maximum
        public const int CHANGE_SKILL_ENERGY = 3; // energy, shown change
        public const int UPDATE_BUFF = 4; // none: the record is a BattleBuffUpdatePOD
        public const int REMOVE_BUFF = 5; // buff, reason
        public const int CHANGE_SKILL_CD = 6; // skill, cooldown
        public const int ADD_STATUS = 7; // status
        public const int REMOVE_STATUS = 8; // status
        public const int ADD_SP_STATUS = 9; // special status
        public const int UPDATE_SHIELD = 10; // total, 1 when lost to damage
        public const int TRIGGER_BUFF = 12; // buff
        public const int UPDATE_DMG_RECORDS = 14; // damage
        public const int BUFF_IMMUNE = 15; // buff
        public const int BUFF_EFFECT_IMMUNE = 16; // buff
        public const int UPDATE_SPEED = 17; // speed
        public const int UPDATE_WEAK_TYPE = 18; // the elements
        public const int UPDATE_WEAK_MAX_NUM = 19; // maximum
        public const int UPDATE_WEAK_NUM = 20; // weak points left
        public const int UPDATE_SKILL_ENERGY_COST = 21; // skill, cost
        public const int CHANGE_SKILL_ENERGY_MAX = 22; // maximum
        public const int CHANGE_SKILL_ELEMENT = 23; // skill, element
        public const int REPLACE_SKILL = 24; // old skill, new skill, cooldown, cost
    }
}
