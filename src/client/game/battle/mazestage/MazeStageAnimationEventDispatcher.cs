/*
 * Animation clips call the public event methods here, each with one id or one text whose parts are
 * divided by a bar. Handlers that parse text, look up table rows or start and stop something run
 * inside Guarded, which turns an exception into a log entry. Sounds and effects are started
 * directly, and the ids returned are kept per table id, so that a later stop event or OnDisable
 * can find them. Dialog, bubble and custom events are only filled in and passed to Raise.
 */
using System.Globalization;
using Halvrin.Tavrune.Framework.Core;

namespace Halvrin.Tavrune.Client.Game.Battle.MazeStage;

/// <summary>
/// Receives the animation events of a maze stage's clips. It plays and stops sounds and effects itself, and stops what it
/// started when the stage is disabled; dialog, bubbles and custom events go to the scripts.
/// </summary>
public sealed class MazeStageAnimationEventDispatcher : Component
{
    /// <summary>
    /// There is no escape for it, so a name or path that contains this character is split in two.
    /// </summary>
    const char Separator = '|';

    /// <summary>
    /// From an effect's table id to the play ids of its plays; one effect can play several times at
    /// once. An id stays until a stop event or OnDisable takes it out, even if the effect has ended
    /// by then.
    /// </summary>
    readonly Dictionary<int, List<uint>> m_EffectMap = [];
    readonly Dictionary<int, List<int>> m_SoundCidIdMap = [];

    public void DialogEvent()
    {
        if (IsFrameworkRunning("打开对话失败，启动游戏后才能使用该功能。"))
            Raise(MazeStageNextDialogEventArgs.Acquire());
    }

    /// <param name="parametersStr">The type, the bubble id, and the names of the objects that the bubble follows.</param>
    public void BubbleEvent(string parametersStr) => Guarded("\"打开气泡\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        if (!IsFrameworkRunning("显示气泡失败，启动游戏后才能使用该功能。"))
            return;
        // For example "2|15|head|tail" gives type 2, bubble 15 and the names head and tail. A text
        // without a bar has no parts[1], and the exception ends in Guarded's log.
        var parts = parametersStr.Split(Separator);
        var type = Number(parts[0]);
        if (type < 1)
        {
            EngineLog.Error("Type错误：" + type);
            return;
        }

        var bubbleId = Number(parts[1]);
        if (bubbleId < 1)
        {
            EngineLog.Error("Bubble id 错误：" + bubbleId);
            return;
        }

        // With "2|15" this is an empty array, which passes the check below, so a bubble may come
        // without names. "2|15||head" holds an empty name and is refused as a whole.
        var pointNames = parts[2..];
        if (Array.Exists(pointNames, name => name.Trim() == ""))
        {
            EngineLog.Error("气泡跟随节点名称错误，节点名为空。检查|分隔的参数，有没有2个|重叠的情况");
            return;
        }
        Raise(MazeStageShowBubbleEventArgs.Acquire().Fill(type, bubbleId, pointNames));
    });

    /// <param name="parametersStr">The type, the bubble id and a point name, each of them optional.</param>
    public void StopBubbleEvent(string parametersStr) => Guarded("\"停止气泡\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        if (!IsFrameworkRunning("隐藏气泡失败，启动游戏后才能使用该功能。"))
            return;
        // Splitting an empty text would give one empty part, on which Number throws, so it becomes
        // no parts at all. "3" then means type 3, bubble 0 and no point name.
        var parts = string.IsNullOrEmpty(parametersStr) ? [] : parametersStr.Split(Separator);
        var type = parts.Length > 0 ? Number(parts[0]) : 0;
        var bubbleId = parts.Length > 1 ? Number(parts[1]) : 0;
        Raise(MazeStageHideBubbleEventArgs.Acquire().Fill(type, bubbleId, parts.Length > 2 ? parts[2] : null));
    });

    public void SoundEvent(int soundCid) => Guarded("\"播放音效\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        // The row is checked before the framework, so that a wrong id shows however the clip is played.
        if (CfgSoundTable.Instance.GetDataByID(soundCid) is null)
        {
            EngineLog.Error("非法音效id：" + soundCid + ", 找不到数据");
            return;
        }
        // The serial id is remembered under the table id, as the clip knows only the latter when
        // it asks for the stop.
        if (IsFrameworkRunning("播放音效失败，启动游戏后才能使用该功能。"))
            Remember(m_SoundCidIdMap, soundCid, GameEntry.Sound.PlaySound(soundCid, Constant.SoundGroup.ENVIRONMENT));
    });

    public void StopSoundEvent(int soundCid) => Guarded("\"停止音效\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        // Remove hands over the list and drops the entry in one step, so a second stop event finds
        // nothing. While the framework is not running, the map is left untouched.
        if (IsFrameworkRunning("停止音效失败，启动游戏后才能使用该功能。") && m_SoundCidIdMap.Remove(soundCid, out var serialIds))
            StopSounds(serialIds);
    });

    /// <param name="param">Groups of three: the path of an object below the stage, an effect id and a mount point id.</param>
    public void EffectEvent(string param) => Guarded("\"播放特效\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        var parts = param.Split(Separator);
        // The division drops an incomplete group: seven parts make two groups and the last part is
        // ignored. A wrong path or id returns and gives up the later groups, while the groups
        // already played go on.
        for (var group = 0; group < parts.Length / 3; group++)
        {
            var (path, effectCid, pointCid) = (parts[group * 3], Number(parts[group * 3 + 1]), Number(parts[group * 3 + 2]));
            if (Transform.Find(path) is not { } found)
            {
                EngineLog.Error("根据路径找不到节点：" + path + ", 请检查路径是否正确，或者路径里是否有多余的符号，包括空格。");
                return;
            }
            if (CfgEffectTable.Instance.GetDataByID(effectCid) is null)
            {
                EngineLog.Error("非法特效id：" + effectCid + ", 找不到数据");
                return;
            }
            if (CfgElementPointTable.Instance.GetDataByID(pointCid) is not { } point)
            {
                EngineLog.Error("非法挂点id：" + pointCid + "，找不到数据。");
                return;
            }
            if (!IsFrameworkRunning("播放特效失败，启动游戏后才能使用该功能。"))
                return;

            // A mount point that is missing or hidden just has no effect.
            if (found.GetTransformInChildrenRecursive(point.PointName) is not { SceneObject.IsActiveInTree: true })
                continue;
            // The search above only decides whether to play; the call itself gets the object found
            // by path and the mount point's id.
            var playId = GameEntry.Effect.PlayMountPointEffect(
                effectCid, pointCid, parentEntityId: 0, found.SceneObject, sortingLayerID: Constant.SortingLayer.topID);
            Remember(m_EffectMap, effectCid, playId);
        }
    });

    public void StopEffectEvent(int effectCid) => Guarded("\"停止特效\"事件派发错误。请检查具体参数。错误详情：", () =>
    {
        if (IsFrameworkRunning("停止特效失败，启动游戏后才能使用该功能。") && m_EffectMap.Remove(effectCid, out var playIds))
            playIds.ForEach(GameEntry.Effect.StopEffect);
    });

    public void StopAllEffectEvent() => Guarded("\"停止所有特效\"事件派发错误。错误详情：", () =>
    {
        if (IsFrameworkRunning("停止特效失败，启动游戏后才能使用该功能。"))
            StopAllEffects();
    });

    /// <summary>
    /// The text goes on unsplit and may be null. Neither the framework check nor Guarded is applied
    /// here.
    /// </summary>
    public void CustomEvent(string param) => Raise(MazeAnimationCustomEventEventArgs.Acquire().Fill(param));

    protected override void OnDisable()
    {
        // Read directly and not through IsFrameworkRunning, so that disabling a stage after the
        // framework has stopped logs no warning.
        if (!FrameworkRegistry.IsRunning)
            return;
        StopAllEffects();
        foreach (var serialIds in m_SoundCidIdMap.Values)
            StopSounds(serialIds);
        // Without this, a stage that is enabled and disabled again would stop the same serial ids
        // a second time.
        m_SoundCidIdMap.Clear();
    }

    static bool IsFrameworkRunning(string warning)
    {
        if (FrameworkRegistry.IsRunning)
            return true;
        EngineLog.Warning(warning);
        return false;
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces, so " 12 " is 12. An empty text, "1.5" or a number
    /// beyond int throws, so call it only inside Guarded.
    /// </summary>
    static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Without an event component the event is dropped and nothing is logged.
    /// </summary>
    static void Raise(GameEvent e)
    {
        if (FrameworkRegistry.Find<EventComponent>() is { } events)
            events.FireNow(null, e);
    }

    static void Remember<T>(Dictionary<int, List<T>> map, int cid, T id)
    {
        // The new list is stored in the map and in ids at once, so the Add below serves both
        // cases.
        if (!map.TryGetValue(cid, out var ids))
            map[cid] = ids = [];
        ids.Add(id);
    }

    static void StopSounds(List<int> serialIds)
    {
        foreach (var serialId in serialIds)
            GameEntry.Sound.Stop(serialId);
    }

    /// <summary>
    /// Catches every exception of the action, so that a wrong parameter in a clip costs that one
    /// event and does not reach the caller.
    /// </summary>
    static void Guarded(string errorPrefix, Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            EngineLog.Error($"{errorPrefix}{failure.Message}\n{failure.StackTrace}");
        }
    }

    void StopAllEffects()
    {
        // The ids are stopped before the map is cleared, as the map is the only place that holds
        // them.
        foreach (var playIds in m_EffectMap.Values)
            playIds.ForEach(GameEntry.Effect.StopEffect);
        m_EffectMap.Clear();
    }
}
