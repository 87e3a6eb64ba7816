namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulActionTable : CfgTable<CfgSoulActionTable, CfgSoulActionData>;

public sealed class CfgSoulActionData : BaseCfgData<CfgSoulActionTable>
{
    TaggedId _voice = TaggedId.None;
    TaggedId _sound = TaggedId.None;

    public string ActionName { get; private set; }
    public bool IsTransfigurationAction { get; private set; }
    public bool IsTransfigurationEndAction { get; private set; }
    public FixedPoint ChangeSoulResDelay { get; private set; }
    public string CustomInitStateName { get; private set; }
    public string CustomInitStateParam { get; private set; }
    public int BackActionId { get; private set; }
    public string BodyAction { get; private set; }
    public string[][] TextureChange { get; private set; }
    public int[] TextureChangeFrame { get; private set; }
    public int IsLoop { get; private set; }
    public string MouthAction { get; private set; }
    public int IfCastMouthAction { get; private set; }
    public string CV { get; private set; }
    public string Sound { get; private set; }
    public int SoulId { get; private set; }
    public int[] ChangeMoodNum { get; private set; }
    public int CoolDown { get; private set; }
    public string[][] Effect { get; private set; }
    public int IsUnlocked { get; private set; }

    /// <summary>The <see cref="CfgCVData"/> spoken with the action; -1 for none.</summary>
    public int CVID => _voice.Id;

    public string CVTag => _voice.Tag;

    /// <summary>The <see cref="CfgSoundData"/> played with the action; -1 for none.</summary>
    public int SoundID => _sound.Id;

    public string SoundTag => _sound.Tag;

    public override void Parse(IReadOnlyDictionary<string, string> data)
    {
        base.Parse(data);
        _voice = TaggedId.Parse(CV);
        _sound = TaggedId.Parse(Sound);
    }
}
