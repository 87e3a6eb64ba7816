/*
 * Holds the whole set of config tables against the catalogue ConfigNameType.Configs, so that a
 * table or column added, lost or retyped shows up as a changed name or count. The tests fill the
 * static table instances through ConfigUtil.Parse or TestTables and read them back. Errors in
 * cells do not throw but gather in TestTables.Errors, which is why some tests end by asking that
 * it be empty.
 */
namespace Halvrin.Tavrune.Config.Tests;

public class CatalogueTests
{
    readonly TestTables _tables = new();

    [Fact]
    public void Every_table_class_is_registered_under_its_exact_key_in_load_order()
    {
        var classes = typeof(BaseCfgTable).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseCfgTable)) && !type.IsAbstract);

        // Both sides are sorted, so this compares names alone; the checks of the first three keys
        // and the last one pin the order.
        Assert.Equal(classes.Select(type => type.Name).Order(), ConfigNameType.Configs.Keys.Select(ClassName).Order());
        Assert.Same(CfgTurnTableTable.Instance, ConfigNameType.GetConfigType("TurnTable"));
        Assert.Null(ConfigNameType.GetConfigType("turntable"));
        Assert.Equal(["BattleArea", "Buff", "BuffGroupRelation"], ConfigNameType.Configs.Keys.Take(3));
        Assert.Equal("JewelryQuality", ConfigNameType.Configs.Keys.Last());

        static string ClassName(string key) => $"Cfg{key}Table";
    }

    [Fact]
    public void The_tables_have_1435_columns_besides_the_id_of_these_kinds()
    {
        var kinds = ConfigNameType.Configs.Values.SelectMany(table => table.Columns.Skip(1)).CountBy(column => column.Kind);

        Assert.Equal(
            new Dictionary<Type, int>
            {
                [typeof(int)] = 519,
                [typeof(int[])] = 338,
                [typeof(string)] = 234,
                [typeof(bool)] = 94,
                [typeof(FixedPoint)] = 84,
                [typeof(FixedPoint[])] = 84,
                [typeof(string[])] = 34,
                [typeof(int[][])] = 34,
                [typeof(string[][])] = 8,
                [typeof(FixedPoint[][])] = 5,
                [typeof(bool[][])] = 1,
            },
            kinds.ToDictionary());
        Assert.Equal(1435, kinds.Sum(kind => kind.Value));
    }

    [Fact]
    public void A_row_of_any_table_has_a_value_in_every_column()
    {
        foreach (var (key, table) in ConfigNameType.Configs)
        {
            // The blank defaults leave nothing to fall back on but the empty value of each kind,
            // such as 0 or an empty array, which must not be null. The column Unknown must cause
            // no error.
            ConfigUtil.Parse(key, "Id,Unknown\n0,\n1,"u8.ToArray());
            var record = Assert.Single(table.GetAllRecords());
            Assert.All(record.GetType().GetProperties(), property => Assert.NotNull(property.GetValue(record)));
        }
        Assert.Empty(_tables.Errors);
    }

    [Fact]
    public void The_sample_pack_reads_whole_with_known_columns_and_no_error()
    {
        _tables.LoadSamplePack();

        Assert.All(ConfigNameType.Configs.Values, table =>
        {
            Assert.Equal("Id", table.FieldNames[0]);
            Assert.Empty(table.UnknownFieldNames);
            // Cells are read on lookup, not on load, so without this call a bad cell would leave
            // Errors empty.
            table.GetAllRecords();
        });
        Assert.Empty(_tables.Errors);
    }

    [Fact]
    public void The_test_builder_writes_cells_that_read_back_unchanged()
    {
        var third = FixedPoint.One / 3;
        string[][] effects = [["1", "2"], [], ["x"]];
        // Two calls for row 7 build one row: Name comes from the first, EffectParam from the
        // second and StackMaxNumber from the defaults, while IsVisible overrides its default.
        _tables.Defaults<CfgBuffTable>(new { StackMaxNumber = 4, IsVisible = true })
            .Row<CfgBuffTable>(7, new { Name = "Hot, then cold", TriggerProbability = third, IsVisible = false })
            .Row<CfgBuffTable>(7, new { ChangeSkinDelay = 0.5, EffectParam = effects });

        var buff = CfgBuffTable.Instance.GetDataByID(7)!;
        Assert.Equal(("Hot, then cold", 4, false), (buff.Name, buff.StackMaxNumber, buff.IsVisible));
        Assert.Equal((third, FixedPoint.One / 2), (buff.TriggerProbability, buff.ChangeSkinDelay));
        Assert.Equal(effects, buff.EffectParam);
        Assert.Throws<ArgumentException>(() => _tables.Row<CfgBuffTable>(8, new { Misspelt = 1 }));
    }
}
