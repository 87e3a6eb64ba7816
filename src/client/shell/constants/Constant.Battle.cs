/*
 * Gives battle code its fixed waits and the numeric codes for control effects, troop sides and
 * effect mounts. They are compile-time constants, copied into the assemblies that use them, so a
 * changed value takes effect there only after a rebuild.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

public static partial class Constant
{
    /// <summary>The pauses of a battle, in seconds.</summary>
    public static class Battle
    {
        public const float BattleStartEffectPlayTime = 2.1f;
        public const float bossShowWarningDuration = 2.6f;
        public const float WaitBuffTime = 1;
        public const float BattleStartWaitTimeAfterAllMonsterBorn = 1.5f;
        public const float RoundEndWaitTime = 1.2f;
        public const float BattleEndWaitTime = 1;
        public const float TurnEndWaitTime = 0.9f;
    }

    public static class BattleControlType
    {
        public const int Stun = 1;
        public const int Freeze = 2;
        public const int Stone = 3;
        public const int Paralysis = 4;
        public const int Sleep = 5;
        public const int Pause = 6;
        public const int Silence = 7;
        public const int Exile = 8;
        public const int PlayDead = 9;
        public const int Charm = 10;
        /// <summary>
        /// Equals the highest code, since the codes run from 1 to 10 without a gap; a new control
        /// type 11 needs 11 here too.
        /// </summary>
        public const int Num = 10;
    }

    public static class BattleUnitTroopType
    {
        public const int ATTACK = 1;
        public const int DEFEND = 2;
    }

    public static class SkillEffectMountType
    {
        public const int SELF = 1;
        public const int TARGET = 2;
        public const int TARGET_ROW = 3;
        public const int SCENE = 4;
        public const int UI = 5;
        /// <summary>
        /// An unattached code is its attached counterpart plus 10: SELF 1 gives 11, TARGET 2 gives
        /// 12.
        /// </summary>
        public const int SELF_UNATTACHED = 11;
        public const int TARGET_UNATTACHED = 12;
    }
}
