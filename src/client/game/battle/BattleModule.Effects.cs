/*
 * Plays effects for the battle through GameEntry.Effect and keeps their play ids, so that ShutDown
 * can stop those still running. The play methods pass the returned id through Track;
 * OnEffectPlayEnd, subscribed in StartFight, takes an id out when its effect ends, and
 * StopAllEffects stops the rest. The list is static, so it belongs to the class and not to one
 * module.
 */
namespace Halvrin.Tavrune.Client.Game.Battle;

public sealed partial class BattleModule
{
    /// <summary>The effects played for the battle whose end has not been reported.</summary>
    static readonly List<uint> m_AllEffectPlayIds = [];

    public static uint PlayNormalEffect(
        int effectID, Vector3 pos, float delayPlayTime = 0, float playTime = 0, int layer = 0,
        int sortingLayerID = 0, int sortingNumber = 0, float relativeScale = 1) =>
        Track(GameEntry.Effect.PlayNormalEffect(
            effectID, pos, delayPlayTime, playTime, layer, sortingLayerID, sortingNumber, relativeScale));

    public static uint PlayMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, float delayPlayTime = 0, float playTime = 0,
        int layer = 0, int sortingLayerID = 0, int sortingNumber = 0, float relativeScale = 1) =>
        Track(GameEntry.Effect.PlayMountPointEffect(
            effectID, mountPointID, parentEntityId, goParent, delayPlayTime, playTime,
            layer, sortingLayerID, sortingNumber, relativeScale));

    public static uint PlayUIEffect(int effectID, Vector3 pos, int sortingOrder, float delayPlayTimeFrame, float playTime) =>
        Track(GameEntry.Effect.PlayUIEffect(effectID, pos, sortingOrder, delayPlayTimeFrame, playTime));

    public static uint PlayUIMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject? goParent, int sortingOrder,
        float delayPlayTimeFrame, float playTime, Vector3 pos) =>
        Track(GameEntry.Effect.PlayUIMountPointEffect(
            effectID, mountPointID, parentEntityId, goParent, sortingOrder, delayPlayTimeFrame, playTime, pos));

    /// <summary>
    /// The id stays in the list here, and leaves it with the effect's end event or with
    /// StopAllEffects.
    /// </summary>
    public static void StopEffect(uint effectPlayId) => GameEntry.Effect.StopEffect(effectPlayId);

    static uint Track(uint playId)
    {
        m_AllEffectPlayIds.Add(playId);
        return playId;
    }

    /// <summary>
    /// Removing an id that is not in the list changes nothing, so the end of an effect played
    /// elsewhere has no effect here.
    /// </summary>
    static void OnEffectPlayEnd(EffectPlayEndEventArgs e) => m_AllEffectPlayIds.Remove(e.EffectPlayID);

    static void StopAllEffects()
    {
        // The ids are copied and the list is emptied first, so an end event raised while an effect
        // stops cannot disturb the loop.
        uint[] playIds = [.. m_AllEffectPlayIds];
        m_AllEffectPlayIds.Clear();
        Array.ForEach(playIds, StopEffect);
    }
}
