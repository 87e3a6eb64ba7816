namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazePlayerVO
{
    /// <summary>By rune row.</summary>
    public SlotMap<int, MazeRuneVO> Runes { get; } = [];

    /// <summary>What the runes and their sets add to every doll, by attribute number.</summary>
    public FixedPoint[] RunesAttributes { get; } = AttributeArray.Zero();

    /// <summary>The buffs that sets and legends grant at the moment.</summary>
    public List<int> RuneSuitBuffs { get; } = [];

    /// <summary>The runes that can still drop, shuffled. Empty in a chapter without runes.</summary>
    public List<CfgRuneData> RunesLibrary { get; set; } = [];

    // What steers the draws from the library.
    public SlotMap<int, int> AllDollSkillTags { get; } = [];
    public SlotMap<int, int> RuneSkillTagNumChange { get; } = [];
    public SlotMap<int, FixedPoint> RuneTypeWeightChange { get; } = [];

    /// <summary>The strengthenings that each element has left, by its id.</summary>
    public SlotMap<int, int> StrengthRuneInfo { get; } = [];

    public SlotSet<int> RuneGetRecords { get; } = [];
    public int RuneStrengthCount { get; set; }
    public int RuneBuyCount { get; set; }

    public void CalcAllDollSkillTags()
    {
        AllDollSkillTags.Clear();
        var skills = DollVOs.SelectMany(doll => doll.InitSkills).Select(CfgSkillTable.Instance.Require);
        foreach (var tag in skills.SelectMany(skill => skill.Tag))
            AllDollSkillTags.Raise(tag, 1);
    }

    /// <summary>Works out anew what the owned runes give, alone and together.</summary>
    public void ResetRuneAttribute()
    {
        Array.Clear(RunesAttributes);
        CleanBuffs(RuneSuitBuffs);
        RuneSuitBuffs.Clear();

        SlotMap<int, int> setSizes = [];
        foreach (var rune in Runes.Values)
        {
            rune.AddAttributesTo(RunesAttributes);
            foreach (var set in rune.Sets)
                setSizes.Raise(set, 1);
        }

        foreach (var (set, size) in setSizes)
            GrantSet(CfgRuneConstituteTable.Instance.Require(set), size);
        foreach (var legend in CfgLegendConstituteTable.Instance.Rows())
            GrantLegend(legend, setSizes);
        ResetAllDollAttributes();
    }

    public void ResetAllDollAttributes()
    {
        foreach (var doll in AllDollVOs)
            doll.ResetAttributes();
        Send(new UpdateDollCommand([.. AllDollVOs.Select(doll => doll.ToPOD())]));
    }

    /// <summary>Every threshold that is reached counts, not only the highest.</summary>
    void GrantSet(CfgRuneConstituteData set, int size)
    {
        foreach (var (i, threshold) in set.RuneNum.Index())
        {
            if (size < threshold)
                continue;
            GrantSuitBuff(set.Buff.ElementAtOrDefault(i));
            foreach (var (attribute, value) in set.Attribute.RowAt(i).Pairs())
                RunesAttributes[attribute.Rounded()] += value;
        }
    }

    void GrantLegend(CfgLegendConstituteData legend, SlotMap<int, int> setSizes)
    {
        var sets = legend.RuneConstitute;
        if (sets.Length == 0 || sets.Index().Any(set => setSizes.GetValueOrDefault(set.Item) < legend.ConstituteNum[set.Index]))
            return;
        foreach (var buffCid in legend.Buff)
            GrantSuitBuff(buffCid);
    }

    void GrantSuitBuff(int buffCid)
    {
        RuneSuitBuffs.Add(buffCid);
        AddOwnBuff(buffCid);
    }
}
