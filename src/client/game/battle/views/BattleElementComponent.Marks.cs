/*
 * Shades the figure's renderers through two shader properties, and starts and stops the effects
 * that mark the unit. A brightness request goes from ChangeBrightness, where a forced status
 * outranks the acting or idle one, through SetBrightnessStatus, which drops repeats, to Shade.
 * SetGrayScale calls Shade directly and leaves the status as it was. The two effect fields hold a
 * play id, with 0 for nothing playing, so they also serve as on/off state.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Views;

// How a unit stands out: its brightness, the marker of a possible target, and the aura of a ready ultimate.
public partial class BattleElementComponent
{
    /// <summary>As a forced status: none is forced.</summary>
    public const int BRIGHTNESS_DISABLED = -1;
    public const int BRIGHTNESS_NONE = 0;
    public const int BRIGHTNESS_IDLE = 1;
    public const int BRIGHTNESS_ACTING = 2;
    public const int BRIGHTNESS_CANNOT_SELECT = 3;

    const int SelectableEffect = 9005004;
    const int AuraEffect = 9005013;
    const int AuraEndEffect = 9005105;

    static readonly PropertyId s_GrayPhaseId = "_GrayPhase";
    static readonly PropertyId s_BrightnessId = "_Brightness";

    readonly Dictionary<int, BrightnessShaderConfig> m_BrightnessShaderConfigs = [];

    int m_BrightnessStatus = BRIGHTNESS_DISABLED;
    int m_TopPriorityBrightnessStatus = BRIGHTNESS_DISABLED;
    bool m_IsActing;
    bool m_Selectable;
    uint m_SelectableEffectPlayId;
    uint m_UltimateSkillEffectPlayId;
    SkeletalPlayer? m_CachedSkeletonAnimation;
    List<Renderer>? m_CachedSkeletonRenderers;

    /// <summary>
    /// The search takes in inactive objects because EntityRoot stays inactive until the unit is
    /// shown. A miss leaves the field null, so the next read searches again.
    /// </summary>
    private protected SkeletalPlayer? SkeletalPlayer =>
        m_CachedSkeletonAnimation ??= EntityRoot.OrNull()?.GetInDescendants<SkeletalPlayer>(includeInactive: true);

    /// <summary>Until this has run, a status is remembered and changes nothing on screen.</summary>
    public void InitBrightnessEffect()
    {
        const float SlightlyGray = 0.1f;
        // The row is read once, here, so BattleUnit must be set first. A back-row unit that acts
        // gets 0.7, still dimmer than an idle one in front at 0.8.
        var isInFront = BattleScene.IsFrontRow(BattleUnit.BattleUnitPOD);
        m_BrightnessShaderConfigs[BRIGHTNESS_NONE] = BrightnessShaderConfig.Default;
        m_BrightnessShaderConfigs[BRIGHTNESS_IDLE] = new(SlightlyGray, Brightness: isInFront ? 0.8f : 0.65f);
        m_BrightnessShaderConfigs[BRIGHTNESS_ACTING] = new(SlightlyGray, Brightness: isInFront ? 1 : 0.7f);
        m_BrightnessShaderConfigs[BRIGHTNESS_CANNOT_SELECT] = new(SlightlyGray, Brightness: 0.35f);
    }

    public void ChangeBrightness(bool isActing)
    {
        // The flag is kept even while a status is forced: a unit that starts to act while darkened
        // stays at BRIGHTNESS_CANNOT_SELECT, and RecoverBrightness then takes it to
        // BRIGHTNESS_ACTING.
        m_IsActing = isActing;
        var isForced = m_TopPriorityBrightnessStatus != BRIGHTNESS_DISABLED;
        SetBrightnessStatus(isForced ? m_TopPriorityBrightnessStatus : isActing ? BRIGHTNESS_ACTING : BRIGHTNESS_IDLE);
    }

    public void SetBrightnessStatus(int status)
    {
        // Only a change of status shades the figure, so setting the current one again does not
        // undo a grey scale set in between.
        if (status == m_BrightnessStatus)
            return;
        m_BrightnessStatus = status;
        ChangeBrightnessByStatus(status);
    }

    public void Highlight() => ForceBrightness(BRIGHTNESS_NONE);

    public void Darken() => ForceBrightness(BRIGHTNESS_CANNOT_SELECT);

    public void RecoverBrightness() => ForceBrightness(BRIGHTNESS_DISABLED);

    /// <summary>
    /// Brightness goes to 1 as well, so an idle unit loses its dimming until its status next
    /// changes.
    /// </summary>
    public void SetGrayScale(float grayPhase) => Shade(new(Math.Clamp(grayPhase, 0, 1), Brightness: 1));

    public void RestoreGrayScale() => SetGrayScale(0);

    /// <summary>
    /// When value is false, isSelectingTarget separates a unit that cannot be chosen, which is
    /// darkened, from the end of the choice, which stops the marker and lifts the forced status.
    /// </summary>
    public void SetSelectable(bool value, bool isSelectingTarget)
    {
        m_Selectable = value;
        if (value)
        {
            if (m_SelectableEffectPlayId == 0)
                m_SelectableEffectPlayId = PlaySelectableEffect();
            Highlight();
        }
        else if (isSelectingTarget)
        {
            Darken();
        }
        else
        {
            Stop(ref m_SelectableEffectPlayId);
            RecoverBrightness();
        }
    }

    public void SwitchUltimateSkillEffect(bool isShow, bool needStopEffect)
    {
        // Asking for the present state does nothing, so the end effect cannot play without an aura
        // to end.
        if (isShow == (m_UltimateSkillEffectPlayId != 0))
            return;
        if (isShow)
        {
            m_UltimateSkillEffectPlayId = PlayMountPointEffect(AuraEffect, Constant.MountPoint.PointRoot, 0);
            return;
        }
        Stop(ref m_UltimateSkillEffectPlayId);
        if (needStopEffect)
            PlayMountPointEffect(AuraEndEffect, Constant.MountPoint.PointRoot, 0);
    }

    public uint PlayMountPointEffect(int effectCid, int pointCid, float delay)
    {
        var placeScale = Transform.Parent?.LocalScale.X ?? 1;
        return BattleModule.PlayMountPointEffect(
            effectCid, pointCid, EntityID, EntityRoot, delay, layer: Constant.Layer.battleEffectLayerID,
            relativeScale: BattleUtility.GetMonsterEffectScale(MonsterCid, EntityRoot.Transform, pointCid, placeScale));
    }

    public uint PlayNormalEffect(int effectCid, Vector3 position, float delayTime, float playTime, int layerID) =>
        BattleModule.PlayNormalEffect(effectCid, position, delayTime, playTime, layerID);

    protected virtual uint PlaySelectableEffect() =>
        PlayMountPointEffect(SelectableEffect, Constant.MountPoint.Point_FrontHit, 0);

    protected virtual void ChangeBrightnessByStatus(int status)
    {
        if (m_BrightnessShaderConfigs.TryGetValue(status, out var config))
            Shade(config);
    }

    static void Stop(ref uint playId)
    {
        if (playId != 0)
            BattleModule.StopEffect(playId);
        playId = 0;
    }

    void ForceBrightness(int status)
    {
        m_TopPriorityBrightnessStatus = status;
        ChangeBrightness(m_IsActing);
    }

    void Shade(BrightnessShaderConfig config)
    {
        // After disposal the cached renderers may belong to a figure already handed back to the
        // pool, which must not be tinted.
        if (IsDisposed)
            return;
        // The list is kept once found, so a renderer in it may since have been destroyed; OrNull
        // passes over it.
        m_CachedSkeletonRenderers ??= SkeletalPlayer?.SceneObject.GetAllInDescendants<Renderer>(includeInactive: true);
        foreach (var renderer in m_CachedSkeletonRenderers ?? [])
        {
            renderer.OrNull()?.Overrides.SetFloat(s_GrayPhaseId, config.GrayPhase);
            renderer.OrNull()?.Overrides.SetFloat(s_BrightnessId, config.Brightness);
        }
    }

    readonly record struct BrightnessShaderConfig(float GrayPhase, float Brightness)
    {
        /// <summary>
        /// Spelled out because the struct's built-in default has a brightness of 0, not 1.
        /// </summary>
        public static BrightnessShaderConfig Default => new(0, 1);
    }
}
