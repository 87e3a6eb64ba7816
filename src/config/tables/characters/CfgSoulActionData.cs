namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulActionTable : CfgTable<CfgSoulActionTable, CfgSoulActionData>;

/// <summary>An action of an animated character.</summary>
public sealed class CfgSoulActionData : BaseCfgSoulActionData
{
    TaggedId _voice = TaggedId.None;
    TaggedId _sound = TaggedId.None;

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

public abstract class BaseCfgSoulActionData : BaseCfgData<CfgSoulActionTable>
{
    public string ActionName { get; private set; }

    /// <summary>It turns the character into its other look.</summary>
    public bool IsTransfigurationAction { get; private set; }

    /// <summary>It turns the character back.</summary>
    public bool IsTransfigurationEndAction { get; private set; }

    /// <summary>Seconds before the look changes.</summary>
    public FixedPoint ChangeSoulResDelay { get; private set; }

    /// <summary>The state that the transformed character starts in.</summary>
    public string CustomInitStateName { get; private set; }

    /// <summary>The argument for that state.</summary>
    public string CustomInitStateParam { get; private set; }

    /// <summary>The action that turns it back; 0 for none.</summary>
    public int BackActionId { get; private set; }

    /// <summary>The animation, in whose frames the other columns count.</summary>
    public string BodyAction { get; private set; }

    /// <summary>Rows of textures to put on.</summary>
    public string[][] TextureChange { get; private set; }

    /// <summary>The frame for each row of textures, from 1.</summary>
    public int[] TextureChangeFrame { get; private set; }

    public int IsLoop { get; private set; }
    public string MouthAction { get; private set; }
    public int IfCastMouthAction { get; private set; }

    /// <summary>
    /// "id" or "id|tag", read into <see cref="CfgSoulActionData.CVID"/> and <see cref="CfgSoulActionData.CVTag"/>.
    /// </summary>
    public string CV { get; private set; }

    /// <summary>
    /// "id" or "id|tag", read into <see cref="CfgSoulActionData.SoundID"/> and <see cref="CfgSoulActionData.SoundTag"/>.
    /// </summary>
    public string Sound { get; private set; }

    /// <summary>The <see cref="CfgSoulData"/> it belongs to; 0 for none.</summary>
    public int SoulId { get; private set; }

    public int[] ChangeMoodNum { get; private set; }
    public int CoolDown { get; private set; }

    /// <summary>Rows of effect, mount point, x, y, z and frame.</summary>
    public string[][] Effect { get; private set; }

    public int IsUnlocked { get; private set; }
}
