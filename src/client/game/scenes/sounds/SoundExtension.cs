/*
 * Turns an id of the sound table into a call to the sound component. PlaySound looks the row up,
 * builds the asset's name from the configured folder and the row's file name, and has
 * GetSoundParams copy the row's settings. The serial id that comes back is what a caller needs to
 * stop the sound.
 */
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Framework.Sounds;

namespace Halvrin.Tavrune.Client.Game.Scenes.Sounds;

/// <summary>Plays rows of the sound table.</summary>
public static class SoundExtension
{
    const int SoundLoadPriority = 1;

    /// <returns>The sound's serial id, or 0 for id 0 and for an id without a row.</returns>
    public static int PlaySound(
        this SoundComponent soundComponent, int soundCid, string groupName,
        object? userData = null, Vector3 worldPosition = default)
    {
        // Callers keep the result and read 0 as nothing to stop, so a missing row must not give
        // another number.
        if (soundCid == 0 || CfgSoundTable.Instance.GetDataByID(soundCid) is not { } row)
            return 0;
        var folder = AssetPath.Get(GlobalKey.SoundAssetPath) ?? "";
        // Path.Combine joins with a backslash on Windows, so the name is brought to forward
        // slashes on each platform.
        var assetName = Path.Combine(folder, row.FileName).Replace('\\', '/');
        return soundComponent.Play(assetName, groupName, SoundLoadPriority, GetSoundParams(row), worldPosition, userData);
    }

    /// <summary>
    /// A group that is not found is passed over.
    /// </summary>
    public static void SetGroupPitch(this SoundComponent soundComponent, string groupName, float value) =>
        soundComponent.GetGroup(groupName)?.Pitch = value;

    public static SoundParameters GetSoundParams(CfgSoundData cfgSoundData) => new()
    {
        FadeInSeconds = (float)cfgSoundData.FadeInSeconds,
        Loop = cfgSoundData.Loop,
        MaxDistance = (float)cfgSoundData.MaxDistance,
        Mute = cfgSoundData.MuteInSoundGroup,
        Pan = (float)cfgSoundData.PanStereo,
        Pitch = (float)cfgSoundData.Pitch,
        Priority = cfgSoundData.Priority,
        SpatialBlend = (float)cfgSoundData.SpatialBlend,
        StartTime = (float)cfgSoundData.Time,
        Volume = (float)cfgSoundData.VolumeInSoundGroup,
    };
}
