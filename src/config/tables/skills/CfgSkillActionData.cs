namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillActionTable : CfgTable<CfgSkillActionTable, CfgSkillActionData>;

public sealed class CfgSkillActionData : BaseCfgData<CfgSkillActionTable>
{
    public FixedPoint TotalTime { get; private set; }
    public FixedPoint BlackMaskDelayTime { get; private set; }
    public FixedPoint BlackMaskDuration { get; private set; }
    public bool PlayRoarEffect { get; private set; }
    public FixedPoint PlayRoarEffectDelayTime { get; private set; }
    public string PlayAllCameraAnimation { get; private set; }
    public FixedPoint[] ShakeDelayTime { get; private set; }
    public FixedPoint[] ShakeDuration { get; private set; }
    public FixedPoint[] ShakeRange { get; private set; }
    public FixedPoint UIMoveDistance { get; private set; }
    public string UIModelName { get; private set; }
    public FixedPoint UIDelayTime { get; private set; }
    public FixedPoint UIShowTime { get; private set; }
    public string[] UISkeletonNormalAction { get; private set; }
    public FixedPoint[] UISkeletonNormalActionDelayTime { get; private set; }
    public FixedPoint[] UISkeletonPosition { get; private set; }
    public int[] UISkeletonEffectID { get; private set; }
    public int[] UISkeletonEffectPoint { get; private set; }
    public FixedPoint[] UISkeletonEffectDelayTime { get; private set; }
    public FixedPoint AnimationDelayTime { get; private set; }
    public string AnimationName { get; private set; }
    public int CGEffect { get; private set; }
    public FixedPoint CGEffectDuration { get; private set; }
    public int CGSound { get; private set; }
    public string Video { get; private set; }
    public string ActionPrefab { get; private set; }
    public int[] EffectIDList { get; private set; }
    public FixedPoint[] EffectDelayTimeList { get; private set; }
    public int[] EffectMountPointIDList { get; private set; }
    public int[] EffectMountPointType { get; private set; }
    public int FlyEffectID { get; private set; }
    public FixedPoint FlyEffectDelayTime { get; private set; }
    public FixedPoint FlyEffectTime { get; private set; }
    public int FlyEffectStarPoint { get; private set; }
    public int FlyEffectStarPointType { get; private set; }
    public int FlyEffectEndPoint { get; private set; }
    public int FlyArriveEffectID { get; private set; }
    public int SkillSound { get; private set; }
    public FixedPoint SkillSoundDelayTime { get; private set; }
    public int HitEffect { get; private set; }
    public FixedPoint HitEffectDelayTime { get; private set; }
    public int HitSound { get; private set; }
    public FixedPoint HitSoundDelayTime { get; private set; }
    public int CritHitSound { get; private set; }
    public FixedPoint CritHitSoundDelayTime { get; private set; }
    public FixedPoint ShowDamageDelayTime { get; private set; }
}
