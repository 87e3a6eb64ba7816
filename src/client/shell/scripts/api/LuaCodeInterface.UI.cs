/*
 * Gives the scripts their helpers for the UI: outlets, event triggers, clips, the closing fadeout
 * and the switch for input. The event system and the fadeout component are found on first use and
 * kept in static fields. Input is governed by counted locks per type, which SetEventSystemEnabled
 * takes and gives back and CleanEventSystem drops all at once.
 */
namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

public static partial class LuaCodeInterface
{
    /// <summary>How many locks of each type the scripts hold on the UI's input.</summary>
    static readonly Dictionary<string, int> m_MainEventSystem_DisableRecord = [];

    static EventSystem? m_MainEventSystem;
    static FadeoutComponent? m_FadeoutEffectComponent;

    /// <summary>
    /// Looks the component up again whenever OrNull gives nothing for the kept one, so the field
    /// must not be read directly.
    /// </summary>
    static EventSystem MainEventSystem =>
        m_MainEventSystem = m_MainEventSystem.OrNull() ?? World.Find("EventSystem")?.Get<EventSystem>()!;

    static FadeoutComponent FadeoutEffect =>
        m_FadeoutEffectComponent = m_FadeoutEffectComponent.OrNull() ?? UIController.CloseFadeout!;

    public static void BindOutlet(SceneObject go, LuaTable table)
    {
        // The table is disposed on leaving, even after an exception, so nothing may hold on to it
        // for later use.
        using (table)
        {
            UILuaOutlet.Bind(
                go, (name, outlet) => table[name] = outlet, name => _logger.Error($"LuaOutlet not find {name} in {go.GetFullPath()}"));
        }
    }

    public static void ClearOutlet(SceneObject? go, LuaTable table)
    {
        using (table)
        {
            // An object that is gone is only logged, and its table is still disposed.
            if (go.IsAlive())
                UILuaOutlet.Clear(go, table);
            else
                _logger.Error("ClearOutlet go is null");
        }
    }

    public static Sprite? ToSprite(object? textureOrSprite, Vector4 border) => AssetUtility.ToSprite(textureOrSprite, border);

    public static void AddEventTriggerHandler(SceneObject sceneObject, int eventTriggerType, Action<UIEvent> callback) =>
        UIToolkitUtil.AddEventTriggerHandler(sceneObject, eventTriggerType, callback);

    public static void RemoveEventTriggerHandler(SceneObject sceneObject, int eventTriggerType, Action<UIEvent> callback) =>
        UIToolkitUtil.RemoveEventTriggerHandler(sceneObject, eventTriggerType, callback);

    /// <returns>What the form's row said before.</returns>
    public static bool SetUIIsFullScreen(string uiName, bool isFullScreen)
    {
        var row = CfgUIConfigurationTable.Instance.GetDataByUIName(uiName);
        // Read before the row is overwritten. An unknown name has no row: nothing changes and the
        // answer is false.
        var before = row?.FullScreen ?? false;
        row?.FullScreen = isFullScreen;
        return before;
    }

    /// <summary>Unlike every other list that the scripts get, this one is numbered from 0.</summary>
    public static LuaTable? GetSkeletonAnimationNames(SceneObject obj, LuaTable? table)
    {
        // Without a player the list is empty and the table comes back as it was; a null table
        // comes back as null.
        foreach (var (index, name) in (obj.GetInDescendants<SkeletalPlayer>()?.AnimationNames ?? []).Index())
            table?[index] = name;
        return table;
    }

    public static void PlayAnimClip(SceneObject goAnim, string aniName, bool playForward)
    {
        var player = goAnim.Get<ClipPlayer>()!;
        // Backwards, a clip of 2 seconds starts at time 2 with speed -1 and runs towards 0. Time
        // and speed are set before Play.
        var state = player.StateOf(aniName) ?? throw new ArgumentException($"{goAnim.Name} has no clip {aniName}.");
        (state.Time, state.Speed) = playForward ? (0f, 1f) : (state.Length, -1f);
        player.Play(aniName);
    }

    public static void ShowCloseUIFadeout() => FadeoutEffect.Fadeout();

    public static void ClearCloseUIFadeout() => FadeoutEffect.Clear();

    /// <summary>Takes a lock of a type, or gives one back. The UI takes input while no lock is held.</summary>
    public static void SetEventSystemEnabled(string type, bool enable)
    {
        // Takes the entry out and leaves 0 in count if there was none; it is put back below only
        // if locks remain.
        m_MainEventSystem_DisableRecord.Remove(type, out var count);
        count += enable ? -1 : 1;
        // Reached only when a type without locks is released. The record is then as before, and
        // the input stays untouched.
        if (count < 0)
        {
            _logger.Error($"SetEventSystemEnabled count error , type={type}");
            return;
        }
        // Only counts above zero are stored, so an empty record means no locks. With two locks of
        // "a" and one of "b", input returns after the third release.
        if (count > 0)
            m_MainEventSystem_DisableRecord[type] = count;
        MainEventSystem.Enabled = m_MainEventSystem_DisableRecord.Count == 0;
    }

    /// <summary>
    /// A release that comes later for a dropped lock is logged as an error and changes nothing.
    /// </summary>
    public static void CleanEventSystem()
    {
        m_MainEventSystem_DisableRecord.Clear();
        MainEventSystem.Enabled = true;
    }
}
