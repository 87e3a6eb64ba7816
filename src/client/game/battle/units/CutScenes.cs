using System.Globalization;
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.SettingsStore;

namespace Halvrin.Tavrune.Client.Game.Battle.Units;

/// <summary>Decides by the player's setting whether a cast's cut scene plays.</summary>
public static class CutScenes
{
    public const int OnceADay = 2;
    public const int Never = 3;

    const int Played = 1;

    /// <summary>A cut scene that starts is marked as played that day, whatever the setting.</summary>
    public static bool TryStart(int skillCid, int skillActionCid, DateTime today)
    {
        if (skillActionCid == 0 || CfgSkillActionTable.Instance.GetDataByID(skillActionCid) is null or { CGEffect: 0, Video: "" })
            return false;

        var mark = $"{today.ToString("d", CultureInfo.InvariantCulture)}_{skillCid}";
        var plays = SettingsStoreUtil.GetInt("", UserSettingUltimateAnimationSate) switch
        {
            Never => false,
            OnceADay => SettingsStoreUtil.GetInt(SpePartitionIdUltimateAnimToday, mark) != Played,
            _ => true,
        };
        if (plays)
            SettingsStoreUtil.SetInt(SpePartitionIdUltimateAnimToday, mark, Played);
        return plays;
    }
}
