namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The numbers that fights share with the tables, the scripts and the server.</summary>
public static partial class BattleConstant
{
    /// <summary>The pace of a fight.</summary>
    public static class Frame
    {
        public const int FRAME_RATE = 10;
    }

    /// <summary>The two sides.</summary>
    public static class TroopType
    {
        public const int ATTACK = 1;
        public const int DEFEND = 2;
    }

    /// <summary>How a fight ended.</summary>
    public static class FightResult
    {
        public const int NOT_END = 0;
        public const int ATTACKER_WIN = 1;
        public const int DEFENDER_WIN = 2;
        public const int TIME_OUT = 3;
        public const int ALL_FAIL = 4;
        public const int GIVE_UP = 5;
    }

    /// <summary>Who surprised whom when a maze fight began.</summary>
    public static class RushMode
    {
        public const int NONE = 0;
        public const int SNEAK = 1;
        public const int AMBUSH = 2;
        public const int ENCOUNTER = 3;
    }

    /// <summary>The damage types of a skill function row.</summary>
    public static class SkillFunction
    {
        public const int TYPE_NONE = 0;
        public const int TYPE_DMG = 1;
        public const int TYPE_FIX_DMG = 2;
        public const int TYPE_HEAL = 3;
        public const int TYPE_DMG_DOT = 4;
        public const int TYPE_HEAL_DOT = 5;
        public const int TYPE_FIX_HEAL = 6;
    }

    /// <summary>The camps of a search row, and then its sort keys.</summary>
    public static class SearchTarget
    {
        public const int TYPE_CAMP_ALL = -1;
        public const int TYPE_CAMP_NONE = 0;
        public const int TYPE_CAMP_HOSTILE = 1;
        public const int TYPE_CAMP_SELF = 2;
        public const int TYPE_SELF = 3;
        public const int TYPE_FOLLOW_SKILL = 4;
        public const int TYPE_CASTER = 5;
        public const int TYPE_FOLLOW_MAIN_SKILL = 6;
        public const int TYPE_CURR_SKILL_CASTER = 7;
        public const int TYPE_CURR_ATK_TARGET = 8;
        public const int TYPE_SELF_TROOP = 9;
        public const int TYPE_ENEMY_TROOP = 10;
        public const int TYPE_DOT_CASTER = 11;
        public const int TYPE_DOT_OWNER = 12;

        public const int TYPE_ATTRIBUTE_SORT = 4;
        public const int TYPE_HP_RATE_SORT = 6;
        public const int TYPE_BUFF_SORT = 8;
        public const int TYPE_IS_ALIVE_SORT = 10;
        public const int TYPE_BUFF_STACK_SORT = 11;
    }
}
