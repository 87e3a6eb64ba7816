/*
 * Builds the attribute layers of a doll, each a new array indexed by attribute type and filled
 * from one kind of source, such as level, equipment, talents or mood. Because a layer starts from
 * zero and reads no other layer, one can be rebuilt alone, as AddExp does with BaseLayer. Layers
 * do not follow later changes of their sources and must be built again. EquipmentLayer also has a
 * side effect: it replaces the list of equipment abilities.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

// Where the attributes of a doll come from.
public sealed partial class MazeDollVO
{
    const int RareSuitPieces = 3;

    /// <summary>
    /// Empty until EquipmentLayer has run, and replaced as a whole each time it does.
    /// </summary>
    List<CfgPabilityData> _equipmentPability = [];

    /// <summary>
    /// A lazy query, run anew at each enumeration, so it sees abilities that AddPability has added
    /// since.
    /// </summary>
    IEnumerable<CfgPabilityData> OwnAbilities => PAblitys.Select(Ability);
    IEnumerable<CfgSoulTalentData> Talents => TalentCids.Select(CfgSoulTalentTable.Instance.Require);
    IEnumerable<CfgSoulSpecialSpiritData> Spirits => SpecialSpirit.Select(CfgSoulSpecialSpiritTable.Instance.Require);

    IEnumerable<CfgPabilityData> JewelryAbilities => [.. OldJewelryAbilities, .. NewJewelryAbility];

    IEnumerable<CfgPabilityData> OldJewelryAbilities =>
        Jewelry.Keys.Select(itemCid => Ability(CfgItemTable.Instance.Require(itemCid).JewelryPabilityID));

    /// <summary>
    /// Empty both when no piece is worn and when the worn piece has no quality row.
    /// </summary>
    IEnumerable<CfgPabilityData> NewJewelryAbility =>
        MazeNewJewelryVO?.cfgJewelryQualityData is { } quality ? [Ability(quality.JewelryPabilityID)] : [];

    static CfgPabilityData Ability(int cid) => CfgPabilityTable.Instance.Require(cid);

    /// <summary>
    /// A listed type with a growth of 3 gets 30 at level 10, on top of the fixed values. Listed
    /// types that GrowthOf does not know grow by 0.
    /// </summary>
    FixedPoint[] BaseLayer()
    {
        var layer = AttributeArray.Zero();
        // Only the attributes that the character lists grow with its level.
        foreach (var type in SoulCfg.AttType)
            layer[type] += GrowthOf(type) * Level;
        layer.Add(SoulCfg.AttType, SoulCfg.AttValue);
        layer.Add(SoulQualityCfg.AttType, SoulQualityCfg.AttValue);
        foreach (var spirit in Spirits)
            layer.Add(spirit.AttType, spirit.AttValue);
        // The doll's own abilities count here, so a change of PAblitys calls for a new base layer
        // too.
        layer.Add(OwnAbilities);
        return layer;
    }

    FixedPoint GrowthOf(int type) => type switch
    {
        TYPE_ATK => SoulQualityCfg.LevelAtkUP,
        TYPE_HP_MAX => SoulQualityCfg.LevelMaxHpUP,
        TYPE_SPEED => SoulQualityCfg.LevelSpeedUP,
        TYPE_PHYSICS_DEF => SoulQualityCfg.LevelDefUP,
        TYPE_MAGIC_DEF => SoulQualityCfg.LevelMDefUP,
        _ => 0,
    };

    /// <summary>Also collects the abilities of the pieces and their suits, whose skills the doll gains.</summary>
    FixedPoint[] EquipmentLayer()
    {
        var pieces = Equips.Values;
        var layer = AttributeArray.Zero();
        foreach (var piece in pieces)
        {
            // The attributes of a piece must be at least as long as the layer, or the index runs
            // out of range.
            for (var i = 0; i < layer.Length; i++)
                layer[i] += piece.Attributes[i];
        }

        List<CfgPabilityData> suits = [.. SuitAbilities(pieces), .. RareSuitAbilities(pieces)];
        layer.Add(suits);
        // The abilities of the pieces are only kept in this list, while those of the suits are
        // also added to the layer above.
        _equipmentPability = [.. pieces.SelectMany(piece => piece.PAbilitys).Select(Ability), .. suits];
        return layer;
    }

    /// <summary>
    /// Tiers add up: with Num 2, 4 and abilities 11, 12, three worn pieces give 11 and four give
    /// both. A second copy of a piece does not raise the count, and an ability id of 0 gives
    /// nothing.
    /// </summary>
    static IEnumerable<CfgPabilityData> SuitAbilities(List<MazeEquipVO> pieces) =>
        from suit in CfgSoulPaintingSuitTable.Instance.Rows()
        let worn = suit.NeedSoulPainting.Count(cid => pieces.Exists(piece => piece.CID == cid))
        from tier in suit.Num.Index()
        where worn >= tier.Item && suit.PabilityID[tier.Index] > 0
        select Ability(suit.PabilityID[tier.Index]);

    /// <summary>
    /// The lowest quality among all pieces picks the suit, so qualities 5, 4 and 4 earn the suit of
    /// 4.
    /// </summary>
    IEnumerable<CfgPabilityData> RareSuitAbilities(List<MazeEquipVO> pieces)
    {
        if (Maze.HasOwnEquipment || pieces.Count < RareSuitPieces)
            return [];
        var quality = pieces.Min(piece => piece.Cfg.Quality);
        // Ids without an ability row are dropped here, whereas Ability looks its row up with
        // Require.
        return CfgSoulPaintingRareSuitTable.Instance.Rows()
            .Where(suit => suit.Quality == quality)
            .SelectMany(suit => suit.PabilityID)
            .Where(cid => cid != 0)
            .Select(CfgPabilityTable.Instance.GetDataByID)
            .OfType<CfgPabilityData>();
    }

    FixedPoint[] TalentLayer()
    {
        var layer = AttributeArray.Zero();
        foreach (var talent in Talents)
            layer.Add(talent.AttType, talent.AttValue);
        foreach (var group in TalentGroupCids.Select(CfgSoulTalentGroupTable.Instance.Require))
            layer.Add(group.AttType, group.AttValue);
        return layer;
    }

    /// <summary>
    /// The specimens belong to the player, so every doll of that player gets the same amounts.
    /// </summary>
    FixedPoint[] FishLayer()
    {
        var layer = AttributeArray.Zero();
        foreach (var fish in Player.FishSpecimens.Select(CfgFishListTable.Instance.Require))
            layer.Add(fish.AtlasAttributeType, fish.AtlasAttributeNum);
        return layer;
    }

    FixedPoint[] JewelryLayer()
    {
        var layer = AttributeArray.Zero();
        layer.Add(OldJewelryAbilities);
        return layer;
    }

    FixedPoint[] NewJewelryLayer()
    {
        var layer = AttributeArray.Zero();
        layer.Add(NewJewelryAbility);
        return layer;
    }

    FixedPoint[] MemoryLayer()
    {
        var layer = AttributeArray.Zero();
        foreach (var piece in SoulMemoryPieces.Select(CfgSoulMemoryPieceTable.Instance.Require))
            layer.Add(piece.AttributeType, piece.AttributeNum);
        return layer;
    }

    /// <summary>From the last band that holds the mood, or else the first. A type listed twice keeps its last value.</summary>
    FixedPoint[] MoodLayer()
    {
        var layer = AttributeArray.Zero();
        if (CfgSoulMoodTable.Instance.Rows().FirstOrDefault(row => row.SoulId == SoulCfg.Id) is not { } moods)
            return layer;
        var bands = moods.MoodLevelRange.Chunk(2).ToList();
        // Ranges 0, 30, 31, 60 make two bands, and a mood of 45 falls in the second, index 1. A
        // mood of 99 is in neither, so the search gives -1, which is raised to 0.
        var band = Math.Max(0, bands.FindLastIndex(range => range.Spans(Mood)));
        foreach (var (i, type) in moods.AttributeType.RowAt(band).Index())
            layer[type] = moods.AttributeNum[band][i];
        return layer;
    }

    /// <summary>
    /// InitSkills can be replaced from outside, and this layer has to be rebuilt after that.
    /// </summary>
    FixedPoint[] SkillChangeLayer()
    {
        var layer = AttributeArray.Zero();
        foreach (var skill in InitSkills.Select(CfgSkillTable.Instance.Require))
            layer.Add(skill.AttrChangeType, skill.AttrChangeValue);
        return layer;
    }
}
