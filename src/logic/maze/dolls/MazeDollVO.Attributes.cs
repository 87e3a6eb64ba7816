/*
 * Works out a doll's attributes, skills and power from separate layers, one array for each source.
 * ReCalcAttr rebuilds the layers from the tables, then the skills, and ends in ResetAttributes,
 * which sums the layers, applies the rates and carries over health and energy. ResetAttributes can
 * also run alone when the layers still hold, but ReCalcAttr must have run once before, as most
 * layers start out empty.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeDollVO
{
    /// <summary>However much the doll's skills lower an attribute, a hundredth of it stays.</summary>
    static readonly FixedPoint LowestChange = -(FixedPoint)0.99;

    static readonly (int Attribute, int Rate)[] RateBonuses =
    [
        (TYPE_ATK, TYPE_ATK_RATE_UP),
        (TYPE_HP_MAX, TYPE_HP_RATE_UP),
        (TYPE_SPEED, TYPE_SPEED_RATE_UP),
        (TYPE_PHYSICS_DEF, TYPE_PHYSICS_DEF_RATE_UP),
        (TYPE_MAGIC_DEF, TYPE_MAGIC_DEF_RATE_UP),
    ];

    /// <summary>
    /// Has its full length from the start and is not rebuilt by ReCalcAttr, so buff values outlast
    /// a recalculation.
    /// </summary>
    readonly FixedPoint[] _buffAttributes = AttributeArray.Zero();
    FixedPoint[] _attributesChange = [];
    FixedPoint[] _baseAttributes = [];
    FixedPoint[] _equipAttributes = [];
    FixedPoint[] _talentAttributes = [];
    FixedPoint[] _fishAttributes = [];
    FixedPoint[] _jewelryAttributes = [];
    FixedPoint[] _newJewelryAttributes = [];
    FixedPoint[] _memoryAttributes = [];
    FixedPoint[] _moodAttributes = [];
    List<SkillData> _allSkillDatas = [];

    /// <summary>By attribute number, with the current hit points and skill energy. Empty before <see cref="Init"/>.</summary>
    public FixedPoint[] FinalAttributes { get; private set; } = [];
    public int Power { get; private set; }

    /// <summary>Every strengthening in force, from whichever source.</summary>
    public SlotSet<int> SkillStrengthens { get; private set; } = [];

    public IReadOnlyList<SkillData> GetAllSkills() => _allSkillDatas;

    /// <summary>Works everything out anew from the tables.</summary>
    public void ReCalcAttr()
    {
        _baseAttributes = BaseLayer();
        _equipAttributes = EquipmentLayer();
        _talentAttributes = TalentLayer();
        _fishAttributes = FishLayer();
        _jewelryAttributes = JewelryLayer();
        _newJewelryAttributes = NewJewelryLayer();
        _memoryAttributes = MemoryLayer();
        _moodAttributes = MoodLayer();
        ResetSkills();
        _attributesChange = SkillChangeLayer();
        // Comes last because it reads the layers and the skill list that the lines above replace.
        ResetAttributes();
    }

    /// <summary>Adds the layers up anew. The doll keeps its share of hit points and its skill energy.</summary>
    public void ResetAttributes()
    {
        var attributes = SumOfLayers();
        // Added before the loop below, so the speed rate raises this part too.
        attributes[TYPE_SPEED] += Jewelry.Values.Sum() + (MazeNewJewelryVO?.speed ?? 0);
        foreach (var (attribute, rate) in RateBonuses)
            attributes[attribute] *= 1 + attributes[rate];
        attributes[TYPE_HP_MAX] = attributes[TYPE_HP_MAX].Rounded();

        var isFirst = FinalAttributes.Length == 0;
        // The share is taken before FinalAttributes is replaced: 500 of 1000 hit points become 600
        // when the maximum rises to 1200. A first calculation, or an old maximum of 0, which can't
        // be divided by, gives full health.
        var health = isFirst || MaxHP == 0 ? 1 : HP / MaxHP;
        var energy = isFirst ? attributes[TYPE_SKILL_ENERGY] : SkillEnergy;
        attributes[TYPE_HP] = (health * attributes[TYPE_HP_MAX]).Within(attributes[TYPE_HP_MAX]);
        attributes[TYPE_SKILL_ENERGY] = energy.Within(MaxSkillEnergy);

        FinalAttributes = attributes;
        // Uses the finished array, so current hit points and energy are weighed along with the
        // other slots.
        Power = attributes.CalcPower(_allSkillDatas.Select(skill => skill.CfgSkillData));
    }

    FixedPoint[] SumOfLayers()
    {
        var sum = AttributeArray.Zero();
        for (var i = 0; i < sum.Length; i++)
        {
            // The doll's own part, which is what a change from skills acts on.
            var own = _baseAttributes[i] + _talentAttributes[i] + _memoryAttributes[i] + _moodAttributes[i]
                + _fishAttributes[i] + _jewelryAttributes[i] + _newJewelryAttributes[i];
            // A change of -1.5 is held at -0.99, so an attack of 200 drops to 2 and not below
            // zero. Speed takes the change as a flat amount without this floor.
            own = i == TYPE_SPEED ? own + _attributesChange[i] : own * (1 + FixedPoint.Max(LowestChange, _attributesChange[i]));
            // Equipment, buffs and runes join after the scaling: an own part of 200 with a change
            // of 0.1 and 50 from equipment gives 270, not 275.
            sum[i] = own + _equipAttributes[i] + _buffAttributes[i] + Player.RunesAttributes[i];
        }

        return sum;
    }

    void ResetSkills()
    {
        // Must precede the skills, since each SkillData is built with the strengthenings found
        // here.
        SkillStrengthens = new(StrengthenIds());
        // One list for all skills: each sorts it in place, starting from the order that the last one left.
        var strengthens = SkillStrengthens.Select(CfgSkillStrengthenTable.Instance.Require).ToList();
        _allSkillDatas = [.. SkillIds().Select(cid => new SkillData(cid, strengthens))];
    }

    int[] StrengthenIds() =>
    [
        .. InitSkillStrengthens,
        .. SoulQualityCfg.ADDSkillStrengthen,
        .. StrengthensOf(OwnAbilities),
        .. StrengthensOf(_equipmentPability),
        .. Spirits.SelectMany(spirit => spirit.ADDSkillStrengthen),
        .. StrengthensOf(JewelryAbilities),
    ];

    /// <summary>
    /// The sources are joined without removing repeats, so a skill that two of them grant appears
    /// twice in the list and counts twice towards power.
    /// </summary>
    int[] SkillIds() =>
    [
        .. InitSkills,
        .. SkillsOf(OwnAbilities),
        .. Talents.SelectMany(talent => talent.Skill),
        .. SkillsOf(_equipmentPability),
        .. SoulQualityCfg.ADDSkillID,
        .. Spirits.SelectMany(spirit => spirit.ADDSkillID),
        .. SkillsOf(JewelryAbilities),
    ];

    /// <summary>
    /// An ability without a strengthening has 0 in that column; it is dropped here because the ids
    /// are later looked up with Require.
    /// </summary>
    static IEnumerable<int> StrengthensOf(IEnumerable<CfgPabilityData> abilities) =>
        abilities.Select(ability => ability.SkillStrengthen).Where(cid => cid != 0);

    static IEnumerable<int> SkillsOf(IEnumerable<CfgPabilityData> abilities) =>
        abilities.Select(ability => ability.Skill).Where(cid => cid != 0);
}
