/*
 * Numbers the statuses of a unit in two separate sets, the ordinary and the special ones. Their
 * values overlap, 3 being SEAL_CORE_2 in one and DEAD in the other, so a code means nothing
 * without its set. The ordinary codes serve as indexes, as when an attack reads
 * FightStatus[HEAL_INVERTED] of its target.
 */
namespace Halvrin.Tavrune.Logic.Battle;

public static partial class BattleConstant
{
    /// <summary>The statuses that buffs put on a unit.</summary>
    public static class Status
    {
        /// <summary>
        /// One more than the highest code, so that a table of this length has a slot for 0 to 31. A
        /// status numbered 32 needs this raised with it.
        /// </summary>
        public const int STATUS_NUM = 32;

        public const int NONE = 0;
        public const int SEAL_NORMAL = 1;
        public const int SEAL_CORE = 2;
        public const int SEAL_CORE_2 = 3;
        public const int SEAL_ULTIMATE = 4;
        public const int SEAL_DEAD_RATTLE = 5;
        public const int SEAL_BEAT_BACK = 6;
        public const int SEAL_STAND_BY = 7;
        public const int SEAL_DERIVATION = 8;
        public const int STEALTH = 9;
        public const int CD_STOP = 10;
        /// <summary>
        /// No status has the code 11, so counting the names does not give STATUS_NUM.
        /// </summary>
        public const int ENERGY_LIMIT = 12;
        public const int MUST_DODGE = 13;
        public const int MUST_BLOCK = 14;
        public const int MUST_HIT = 15;
        public const int MUST_CRIT = 16;
        public const int CAN_NOT_DODGE = 17;
        public const int CAN_NOT_BLOCK = 18;
        public const int CAN_NOT_HIT = 19;
        public const int CAN_NOT_CRIT = 20;
        public const int IMMUNITY_ICE = 21;
        public const int IMMUNITY_FIRE = 22;
        public const int IMMUNITY_THUNDER = 23;
        public const int IMMUNITY_POISON = 24;
        public const int IMMUNITY_LIGHT = 25;
        public const int IMMUNITY_DARK = 26;
        public const int TAUNT = 27;
        public const int PLAY_DEAD = 28;
        public const int HEAL_INVERTED = 29;
        public const int DMG_INVERTED = 30;
        public const int CANNOT_BREAK_WEAK = 31;
    }

    /// <summary>Special statuses. The rules only ever set <see cref="DEAD"/>.</summary>
    public static class SPStatus
    {
        /// <summary>
        /// Again the highest code plus one, here 3 + 1.
        /// </summary>
        public const int SPSTATUS_NUM = 4;

        public const int NONE = 0;
        public const int BIG_BROKEN = 1;
        public const int SMALL_BROKEN = 2;
        public const int DEAD = 3;
    }
}
