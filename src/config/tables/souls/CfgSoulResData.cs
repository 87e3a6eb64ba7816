/*
 * Gathers what one look of a character needs: image names, layout numbers for several screens, a
 * deformable model with its textures, and ids of rows in other tables. Outfits point here through
 * SoulResID, so outfits that name the same row share it and a change shows in each of them. The
 * links are plain numbers that must be looked up. TransfigurationSoulResID leads to another look,
 * which can name a further one, so code that follows the links needs its own stopping rule.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulResTable : CfgTable<CfgSoulResTable, CfgSoulResData>;

/// <summary>One look of a character, in every mode of the game.</summary>
public sealed class CfgSoulResData : BaseCfgSoulResData;

public abstract class BaseCfgSoulResData : BaseCfgData<CfgSoulResTable>
{
    public string Name { get; private set; }
    public int EntityId { get; private set; }

    /// <summary>Its <see cref="CfgElementEntityData"/> at home.</summary>
    public int HomelandEntityId { get; private set; }

    public int UIEntityId { get; private set; }
    public string SoulSoulImage { get; private set; }
    public string SoulSoulCard { get; private set; }
    public string SoulPrayImage { get; private set; }
    public string SoulSitImage { get; private set; }
    public string SoulSitImageOrigin { get; private set; }
    public string SoulFormationImage { get; private set; }
    public string SoulSpecialSpiritImage { get; private set; }
    /// <summary>
    /// Positions and scales are separate arrays that pair up by name from here to DeadPosition. Go
    /// by the name and not the order, because the Dead pair has its scale first.
    /// </summary>
    public FixedPoint[] OverviewPosition { get; private set; }
    public FixedPoint[] OverviewScale { get; private set; }
    public FixedPoint[] UnlockPosition { get; private set; }
    public FixedPoint[] UnlockScale { get; private set; }
    public FixedPoint[] UnlockShowPosition { get; private set; }
    public FixedPoint[] UnlockShowScale { get; private set; }
    public FixedPoint[] SoulListPosition { get; private set; }
    public FixedPoint[] SoulListScale { get; private set; }
    public FixedPoint[] DeadScale { get; private set; }
    public FixedPoint[] DeadPosition { get; private set; }

    /// <summary>The path of its deformable model.</summary>
    public string Puppet { get; private set; }

    /// <summary>The textures of that model's default skin.</summary>
    public string[] TexturesPuppet { get; private set; }

    /// <summary>
    /// The five Puppet positions and the five Skeleton positions below match one to one: plain,
    /// GirlUI, Book, Dialog and DatingUI. A place added to one set needs its twin in the other, or
    /// one kind of model has no position there.
    /// </summary>
    public FixedPoint[] PuppetModelPosition { get; private set; }
    public FixedPoint[] PuppetGirlUIModelPosition { get; private set; }
    public FixedPoint[] PuppetBookModelPosition { get; private set; }
    public FixedPoint[] PuppetDialogModelPosition { get; private set; }
    public FixedPoint[] PuppetDatingUIModelPosition { get; private set; }
    public FixedPoint[] SkeletonModelPosition { get; private set; }
    public FixedPoint[] SkeletonGirlUIModelPosition { get; private set; }
    public FixedPoint[] SkeletonBookModelPosition { get; private set; }
    public FixedPoint[] SkeletonDialogModelPosition { get; private set; }
    public FixedPoint[] SkeletonDatingUIModelPosition { get; private set; }
    /// <summary>
    /// The dialogue positions are split the same way: these three have twins with Skeleton in the
    /// name, so adjust both when a dialogue moves.
    /// </summary>
    public FixedPoint[] GirlDialoguePosition { get; private set; }
    public FixedPoint[] DatingDialoguePosition { get; private set; }
    public FixedPoint[] BookDialoguePosition { get; private set; }
    public FixedPoint[] GirlDialogueSkeletonPosition { get; private set; }
    public FixedPoint[] DatingDialogueSkeletonPosition { get; private set; }
    public FixedPoint[] BookDialogueSkeletonPosition { get; private set; }

    /// <summary>The <see cref="CfgMonsterData"/> it fights as.</summary>
    public int MonsterID { get; private set; }

    public string HeadIcon { get; private set; }
    public string HeadIcon02 { get; private set; }
    public int UISkeletonId { get; private set; }
    public string BgPrefabs { get; private set; }
    public int SkeletonActionControl { get; private set; }
    public int OpenSkeletonUIEffect { get; private set; }
    public int CloseSkeletonUIEffect { get; private set; }
    public string SoulbookBg { get; private set; }
    public int SkeletonBGM { get; private set; }
    public string HomelandHeadIcon { get; private set; }
    public string HomelandWorkListImage { get; private set; }

    /// <summary>The look it transforms into.</summary>
    public int TransfigurationSoulResID { get; private set; }
}
