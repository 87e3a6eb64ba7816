/*
 * Checks how the text of a single cell turns into a value of its column's kind, and what becomes
 * of blank, missing and bad cells. The good and bad cells go through Read, which builds a
 * three-line file around one cell, parses it and fetches the property by reflection. A bad cell
 * gives the empty value of its kind and one entry in TestTables.Errors, whereas a voice with a tag
 * but no id throws.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Config.Tests;

public class CellTests
{
    readonly TestTables _tables = new();

    /// <summary>
    /// In lists of lists, &amp; parts the lists and | their items: 1|2&amp;&amp;3 gives [1, 2], []
    /// and [3]. An empty piece between bars still counts as an item, so 1 | 2|| gives 1, 2, 0, 0.
    /// Fixed-point numbers keep 32 bits of fraction, so -1.5 is the raw value -3 &lt;&lt; 31.
    /// </summary>
    public static TheoryData<string, string, object> GoodCells => new()
    {
        { "Buff.BuffTime", "+12", 12 },
        { "Buff.BuffTime", "", 0 },
        { "Buff.TriggerProbability", "0.35", FixedPoint.FromRaw((35L << 32) / 100) },
        { "Buff.IsVisible", "", false },
        { "Buff.IsVisible", "0", false },
        { "Buff.IsVisible", "FaLsE", false },
        { "Buff.IsVisible", "no", true },
        { "Buff.IsVisible", "00", true },
        { "Buff.Name", "\"a,\"\"b\"\"\"", "a,\"\"b\"\"" },
        { "Buff.Name", "\"abc", "ab" },
        { "Buff.BuffTag", "", Array.Empty<int>() },
        { "Buff.BuffTag", "1 | 2||", new[] { 1, 2, 0, 0 } },
        { "Effect.Rotation", "-1.5|2", new[] { FixedPoint.FromRaw(-3L << 31), new FixedPoint(2) } },
        { "GmCmd.Cmds", "a | b|\"c\"", new[] { "a ", " b", "c" } },
        { "Dialog.JumService", "", new int[][] { [] } },
        { "Dialog.JumService", "1|2&&3", new int[][] { [1, 2], [], [3] } },
        { "Rune.Attribute", "7|2&", new FixedPoint[][] { [7, 2], [] } },
        { "Buff.EffectParam", "", new string[][] { [] } },
        { "Buff.EffectParam", "a|b&c", new string[][] { ["a", "b"], ["c"] } },
        { "HomeLandInteraction.ActionUseGrid", "1|0&0| 0", new bool[][] { [true, false], [false, true] } },
    };

    /// <summary>
    /// Only the bad item of a list is emptied: 1|x|3&amp;4 keeps its 1, 3 and 4. 2147483648 is one
    /// above the largest int.
    /// </summary>
    public static TheoryData<string, string, object> BadCells => new()
    {
        { "Buff.BuffTime", "1.5", 0 },
        { "Buff.BuffTime", "2147483648", 0 },
        { "Buff.BuffTime", "{0", 0 },
        { "Buff.TriggerProbability", "1e3", FixedPoint.Zero },
        { "Buff.TriggerProbability", "2147483648", FixedPoint.Zero },
        { "Buff.Name", "\"", "" },
        { "Dialog.JumService", "1|x|3&4", new int[][] { [1, 0, 3], [4] } },
    };

    [Theory, MemberData(nameof(GoodCells), DisableDiscoveryEnumeration = true)]
    public void Cells_read_by_their_kind_whatever_the_locale(string column, string cell, object expected)
    {
        var usual = CultureInfo.CurrentCulture;
        // With a comma as decimal separator and # as plus sign, 0.35 and +12 would not read if the
        // parser followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", PositiveSign = "#" } };
        try
        {
            Assert.Equal(expected, Read(column, cell));
            Assert.Empty(_tables.Errors);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Theory, MemberData(nameof(BadCells), DisableDiscoveryEnumeration = true)]
    public void A_bad_value_is_reported_and_reads_as_empty(string column, string cell, object expected)
    {
        Assert.Equal(expected, Read(column, cell));
        Assert.Single(_tables.Errors);
    }

    [Fact]
    public void A_bad_cell_is_reported_once_on_first_lookup_and_spares_the_rest_of_its_row()
    {
        _tables.Load<CfgBuffTable>("Id,Name,BuffTime,Priority", "0,,5,0", "7,Haste,12abc,3");
        Assert.Empty(_tables.Errors);

        // The first lookup reports the bad cell and the second must not report it again. The cell
        // reads as 0, not as the default 5.
        CfgBuffTable.Instance.GetDataByID(7);
        var buff = CfgBuffTable.Instance.GetDataByID(7)!;

        Assert.Equal(("Haste", 0, 3), (buff.Name, buff.BuffTime, buff.Priority));
        Assert.StartsWith("CfgBuffData 7, BuffTime: ", Assert.Single(_tables.Errors));
    }

    [Fact]
    public void Blank_and_missing_cells_take_the_default()
    {
        // Row 7 writes a 0, which holds against the default 4, then a blank BuffTime and no
        // BuffTag at all.
        _tables.Load<CfgBuffTable>("Id,Priority,BuffTime,BuffTag", "0,4,-1,1|2", "7,0,  ");

        var buff = CfgBuffTable.Instance.GetDataByID(7)!;
        Assert.Equal((0, -1), (buff.Priority, buff.BuffTime));
        Assert.Equal([1, 2], buff.BuffTag);
    }

    [Theory]
    [InlineData("", -1, ""), InlineData("5", 5, ""), InlineData("5|", 5, ""), InlineData("5 |hum", 5, "hum")]
    [InlineData("5|a|b", 0, "")]
    public void An_action_splits_its_voice_and_sound_into_id_and_tag(string cell, int id, string tag)
    {
        // Row 1 fills CV alone and row 2 Sound alone, so the id of the other column must be -1.
        _tables.Row<CfgSoulActionTable>(1, new { CV = cell }).Row<CfgSoulActionTable>(2, new { Sound = cell });

        var actions = CfgSoulActionTable.Instance.GetAllData();
        Assert.Equal((id, tag, -1), (actions[1].CVID, actions[1].CVTag, actions[1].SoundID));
        Assert.Equal((id, tag, -1), (actions[2].SoundID, actions[2].SoundTag, actions[2].CVID));
    }

    [Fact]
    public void A_voice_without_an_id_fails_its_row_unlogged()
    {
        _tables.Row<CfgSoulActionTable>(1, new { CV = "|hum" });

        Assert.Throws<FormatException>(() => CfgSoulActionTable.Instance.GetDataByID(1));
        Assert.Empty(_tables.Errors);
    }

    static object? Read(string tableAndColumn, string cell)
    {
        var names = tableAndColumn.Split('.');
        // The cell goes in raw, so one that contains a comma must bring its own quotes.
        ConfigUtil.Parse(names[0], System.Text.Encoding.UTF8.GetBytes($"Id,{names[1]}\n0,\n1,{cell}"));
        var record = ConfigNameType.Configs[names[0]].GetAllRecords().Single();
        return record.GetType().GetProperty(names[1])!.GetValue(record);
    }
}
