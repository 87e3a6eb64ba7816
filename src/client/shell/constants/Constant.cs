/*
 * Collects in one partial class the loading types, sound groups, setting names, procedure data
 * names, gesture codes and mount point ids that code, scripts and content have to agree on. There
 * is no logic here: a value counts by its number or exact text, so it can change only together
 * with its counterpart.
 */
namespace Halvrin.Tavrune.Client.Shell.Constants;

/// <summary>The names and numbers that the client shares with its scripts and its content.</summary>
public static partial class Constant
{
    /// <summary>
    /// Counting starts at 1, so an int left at 0 is no loading type.
    /// </summary>
    public const int LOADING_TYPE_SCENE = 1;
    public const int LOADING_TYPE_SKELETON = 2;
    public const int LOADING_TYPE_DRAWING = 3;
    public const int LOADING_TYPE_EFFECT = 4;
    public const int LOADING_TYPE_MUSIC = 5;
    public const int LOADING_TYPE_UI = 6;

    public static class SoundGroup
    {
        public const string BGM = "BGM";
        public const string CHARACTER = "CHARACTER";
        public const string ENVIRONMENT = "ENVIRONMENT";
        public const string UI = "UI";
        public const string PUPPET = "PUPPET";
    }

    public static class Setting
    {
        /// <summary>
        /// A value is the class name, a dot and the constant's name. Sound, music and UI sound each
        /// have a Muted and a Volume entry, so muting need not overwrite the volume.
        /// </summary>
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }

    public static class SettingsStore
    {
        public const string SpePartitionIdGM = "GM";
        public const string SpePartitionIdUltimateAnimToday = "UltimateAnimToday";
        public const string GMDebug = "_gmDebug";
        public const string UserSettingUltimateAnimationSate = "_Setting_Ultimate_Animation_State";
    }

    public static class ProcedureData
    {
        public const string NEXT_SCENE_ID = "NextSceneID";
        public const string GAME_MODE = "GameMode";
    }

    public static class LuaDebug
    {
        /// <summary>
        /// Starts with a slash and ends without one: a separator has to go before the file name,
        /// and Path.Combine drops any path placed in front of this one.
        /// </summary>
        public const string DebugServerCodeDirectory = "/Halvrin/ScriptDebugger";
        public const string DebugServerCodeFileName = "NewDebuggerServerCode.txt";
    }

    public static class GestureType
    {
        public const int Tap = 1;
        public const int DoubleTap = 2;
        public const int LongPress = 3;
        public const int Pan = 4;
        public const int Scale = 5;
    }

    /// <summary>Ids of rows of the mount point table.</summary>
    public static class MountPoint
    {
        public const int PointSkill = 10200;
        public const int PointHit = 10201;
        public const int PointBlood = 10202;
        public const int PointHead = 10203;
        public const int Point_FrontHit = 10204;
        /// <summary>
        /// 10205 is not taken here, so ids cannot be worked out by counting on from PointSkill.
        /// </summary>
        public const int PointBuff = 10206;
        public const int PointChestFront = 11201;
        public const int PointChestBehind = 11202;
        public const int PointChest = 20010;
        public const int PointText = 20011;
        /// <summary>
        /// The numbered effect points are consecutive: point n has id 10499 + n, so 05 is 10504.
        /// PointSkillEffect without a number is a separate row, 40002.
        /// </summary>
        public const int PointSkillEffect01 = 10500;
        public const int PointSkillEffect02 = 10501;
        public const int PointSkillEffect03 = 10502;
        public const int PointSkillEffect04 = 10503;
        public const int PointSkillEffect05 = 10504;
        public const int PointScene01 = 30000;
        public const int PointScene02 = 30001;
        public const int PointSkillFlight = 40001;
        public const int PointSkillEffect = 40002;
        public const int PointSceneEffect = 40003;
        public const int PointRoot = 50000;
    }
}
