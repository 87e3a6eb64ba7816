namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillActionTable : CfgTable<CfgSkillActionTable, CfgSkillActionData>;

/// <summary>The staging of a cast. Times are seconds from its start.</summary>
public sealed class CfgSkillActionData : BaseCfgSkillActionData;

public abstract class BaseCfgSkillActionData : BaseCfgData<CfgSkillActionTable>
{
    /// <summary>When the cast ends.</summary>
    public FixedPoint TotalTime { get; private set; }

    /// <summary>When the stage darkens.</summary>
    public FixedPoint BlackMaskDelayTime { get; private set; }

    /// <summary>How long it stays dark; 0 for not at all.</summary>
    public FixedPoint BlackMaskDuration { get; private set; }

    /// <summary>Whether <see cref="PlayAllCameraAnimation"/> plays.</summary>
    public bool PlayRoarEffect { get; private set; }

    /// <summary>When the camera animation starts.</summary>
    public FixedPoint PlayRoarEffectDelayTime { get; private set; }

    /// <summary>An animation for every camera.</summary>
    public string PlayAllCameraAnimation { get; private set; }

    /// <summary>When each shake starts.</summary>
    public FixedPoint[] ShakeDelayTime { get; private set; }

    /// <summary>How long each shake lasts; one entry per shake.</summary>
    public FixedPoint[] ShakeDuration { get; private set; }

    /// <summary>How strong each shake is.</summary>
    public FixedPoint[] ShakeRange { get; private set; }

    public FixedPoint UIMoveDistance { get; private set; }

    /// <summary>A battle interface asset to preload; empty for none.</summary>
    public string UIModelName { get; private set; }

    public FixedPoint UIDelayTime { get; private set; }
    public FixedPoint UIShowTime { get; private set; }
    public string[] UISkeletonNormalAction { get; private set; }
    public FixedPoint[] UISkeletonNormalActionDelayTime { get; private set; }
    public FixedPoint[] UISkeletonPosition { get; private set; }

    /// <summary>Effects to preload for the attacking side.</summary>
    public int[] UISkeletonEffectID { get; private set; }

    public int[] UISkeletonEffectPoint { get; private set; }
    public FixedPoint[] UISkeletonEffectDelayTime { get; private set; }

    /// <summary>When <see cref="AnimationName"/> starts.</summary>
    public FixedPoint AnimationDelayTime { get; private set; }

    /// <summary>The caster's animation; empty for none.</summary>
    public string AnimationName { get; private set; }

    /// <summary>Anything but 0 gives the action a cut-in.</summary>
    public int CGEffect { get; private set; }

    public FixedPoint CGEffectDuration { get; private set; }
    public int CGSound { get; private set; }

    /// <summary>Anything but empty gives the action a cut-in.</summary>
    public string Video { get; private set; }

    public string ActionPrefab { get; private set; }

    /// <summary>The <see cref="CfgEffectData"/> rows to play.</summary>
    public int[] EffectIDList { get; private set; }

    /// <summary>When each effect starts.</summary>
    public FixedPoint[] EffectDelayTimeList { get; private set; }

    /// <summary>The mount point of each effect.</summary>
    public int[] EffectMountPointIDList { get; private set; }

    /// <summary>
    /// What carries each effect: 1 caster, 2 every target, 3 the first target's row, 4 the enemy line-up, 5 the interface, 11
    /// a point of the caster, 12 a point of every target.
    /// </summary>
    public int[] EffectMountPointType { get; private set; }

    /// <summary>A projectile from the caster to each target; 0 for none.</summary>
    public int FlyEffectID { get; private set; }

    /// <summary>When the projectile leaves.</summary>
    public FixedPoint FlyEffectDelayTime { get; private set; }

    /// <summary>How long it flies.</summary>
    public FixedPoint FlyEffectTime { get; private set; }

    /// <summary>The caster's <see cref="CfgElementPointData"/> that it leaves from.</summary>
    public int FlyEffectStarPoint { get; private set; }

    /// <summary>Despite the name, where the end point is sought: 1 on the target, otherwise in the scene.</summary>
    public int FlyEffectStarPointType { get; private set; }

    /// <summary>The <see cref="CfgElementPointData"/> that it flies to.</summary>
    public int FlyEffectEndPoint { get; private set; }

    /// <summary>The effect where it lands; 0 for none.</summary>
    public int FlyArriveEffectID { get; private set; }

    /// <summary>The sound of the cast; 0 for none.</summary>
    public int SkillSound { get; private set; }

    /// <summary>When <see cref="SkillSound"/> plays.</summary>
    public FixedPoint SkillSoundDelayTime { get; private set; }

    /// <summary>The effect on each target of a damage skill; 0 for none.</summary>
    public int HitEffect { get; private set; }

    /// <summary>When <see cref="HitEffect"/> plays.</summary>
    public FixedPoint HitEffectDelayTime { get; private set; }

    /// <summary>The sound when no hit was critical; 0 for none.</summary>
    public int HitSound { get; private set; }

    /// <summary>When <see cref="HitSound"/> plays.</summary>
    public FixedPoint HitSoundDelayTime { get; private set; }

    /// <summary>The sound when any hit was critical; 0 for none.</summary>
    public int CritHitSound { get; private set; }

    /// <summary>When <see cref="CritHitSound"/> plays.</summary>
    public FixedPoint CritHitSoundDelayTime { get; private set; }

    /// <summary>When the results show; no later than <see cref="TotalTime"/>.</summary>
    public FixedPoint ShowDamageDelayTime { get; private set; }
}
