/*
 * Pins down how the config tables look up rows by id, name, scene or stage, how they treat
 * malformed rows, and what a reload leaves behind. Each test feeds rows as text through
 * `_tables.Load`, whose lines are a header, a row with id 0 that supplies the value of empty
 * cells, and then the data rows. It then queries the table's static `Instance` and, where logging
 * matters, compares the messages gathered in `_tables`.
 */
namespace Halvrin.Tavrune.Config.Tests;

public class LookupTests
{
    readonly TestTables _tables = new();

    /// <summary>
    /// Asks for `Instance` at each use, so a test holds no table object across a `Load`.
    /// </summary>
    static CfgGlobalTable Globals => CfgGlobalTable.Instance;

    static CfgPreloadTable Preloads => CfgPreloadTable.Instance;

    static CfgUIConfigurationTable Forms => CfgUIConfigurationTable.Instance;

    [Fact]
    public void A_missing_id_is_an_error_and_an_empty_table_a_warning_each_time()
    {
        Assert.Null(Globals.GetDataByID(7));
        Assert.Empty(Globals.GetAllData());
        // Read a second time because the warning must come with each read, not just the first.
        Assert.Empty(Globals.GetAllData());

        Assert.Equal(["not find CfgData in CfgGlobalData, ID = 7"], _tables.Errors);
        Assert.Equal(["CfgGlobalData is Empty", "CfgGlobalData is Empty"], _tables.Warnings);
    }

    // A file with such a row is refused as it loads; a row given to the table otherwise still fails only its lookup.
    [Fact]
    public void A_malformed_row_fails_one_lookup_and_is_then_not_found()
    {
        // The header names two columns, while the row added next has three cells, so it can't be
        // parsed.
        _tables.Load<CfgGlobalTable>("Id,Parameter", "0,");
        Globals.AddData(1, "1,a,b".AsMemory());

        Assert.Throws<FormatException>(() => Globals.GetDataByID(1));
        // The failed parse has used the row up: the same id now gives null instead of throwing
        // again.
        Assert.Null(Globals.GetDataByID(1));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Reading_a_table_whole_fails_on_the_same_bad_row_every_time(bool indexing)
    {
        _tables.Load<CfgPreloadTable>("Id,FilePath", "0,", "1,a", "2,b", "3,c");
        Preloads.AddData(2, "2,b,surplus".AsMemory());
        Action readWhole = indexing ? Preloads.ParseAll : () => Preloads.GetAllData();

        // The second attempt shows that a failed pass isn't taken for a finished one.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.StartsWith("CfgPreloadData 2:", Assert.Throws<FormatException>(readWhole).Message);
        // `ParseAll` stops at row 2, so scene 0 holds just the file of row 1, and holds it once
        // despite two attempts. `GetAllData` builds no scene index, hence null. Row 3 can still be
        // read by itself.
        Assert.Equal(indexing ? ["a"] : null, Preloads.GetFilesBySceneID(0));
        Assert.Equal("c", Preloads.GetDataByID(3)!.FilePath);
    }

    [Fact]
    public async Task Threads_that_look_up_and_read_whole_at_once_get_one_object_per_id()
    {
        var ids = Enumerable.Range(1, 2000).ToArray();
        _tables.Load<CfgGlobalTable>(["Id,Parameter", "0,", .. ids.Select(id => $"{id},text {id}")]);
        // Two readers go up the ids, one goes down and one reads the table whole, so they meet on
        // rows not yet parsed. The downward result is turned back to let all four be compared
        // place by place.
        Func<CfgGlobalData?[]>[] readers =
        [
            () => [.. ids.Select(Globals.GetDataByID)],
            () => [.. ids.Select(Globals.GetDataByID)],
            () => [.. Enumerable.Reverse(ids).Select(Globals.GetDataByID).Reverse()],
            () => [.. Globals.GetAllData().Values],
        ];
        // Holds the readers until all four have arrived. `LongRunning` asks for a thread for each,
        // since a reader that waited for a pool thread would hold up the rest.
        using var start = new Barrier(readers.Length);

        var results = await Task.WhenAll(readers.Select(read => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return read();
            },
            TaskCreationOptions.LongRunning)));

        Assert.Equal(ids.Select(id => $"text {id}"), results[0].Select(record => record?.Parameter));
        // Compares by reference, so two equal objects parsed from one row would fail.
        Assert.All(results, records => Assert.Equal<object?>(results[0], records, ReferenceEqualityComparer.Instance));
        Assert.Empty(_tables.Errors);
    }

    [Fact]
    public void A_scene_lists_its_files_in_file_order_where_a_replaced_row_keeps_its_place()
    {
        // The empty SceneID cells take 3 from row 0. Id 9 comes twice: its later text "a" wins but
        // stays in first place, giving a, b, a from ids 9, 2, 5.
        _tables.Load<CfgPreloadTable>("Id,SceneID,FilePath", "0,3,", "9,,old", "2,,b", "4,1,other", "5,,a", "9,,a", "6,,met");
        // Parses row 6 ahead of `ParseAll`; the scene list expected below is without its "met".
        Preloads.GetDataByID(6);
        Preloads.ParseAll();

        Assert.Equal(["a", "b", "a"], Preloads.GetFilesBySceneID(3));
        Assert.Null(Preloads.GetFilesBySceneID(2));
    }

    [Fact]
    public void A_form_name_is_exact_and_belongs_to_the_highest_id()
    {
        // Id 9 stands before 5, so a rule that the last row in the file wins would return 5.
        _tables.Load<CfgUIConfigurationTable>("Id,UIName", "0,", "9,Bag", "5,Bag");

        Assert.Equal(9, Forms.GetDataByUIName("Bag")!.Id);
        Assert.Null(Forms.GetDataByUIName("bag"));
        Assert.Empty(_tables.Errors);
    }

    [Theory]
    [InlineData(2, 5, 10), InlineData(2, 4, 11), InlineData(2, 3, 12), InlineData(2, 7, null), InlineData(3, 3, 20)]
    public void An_action_group_for_the_exact_stage_or_any_beats_the_last_fitting_range(int type, int stage, int? id)
    {
        // Only rows 10 to 16 have soul 1 and type 2. Stage 5 fits 1|5 of row 10; stage 4 also fits
        // row 11, which comes later and wins; stage 3 takes row 12, the first exact one. Stage 7
        // finds nothing, as neither three numbers (14) nor a reversed range (15) count. For type
        // 3, row 20 has an empty stage, which fits any, and comes before the exact row 21.
        _tables.Load<CfgSoulActionGroupTable>(
            "Id,FavorLevel,Type,SoulId", "0,,2,1",
            "9,,,2", "10,1|5", "11,3|4", "12,3", "13,3", "14,2|9|7", "15,9|6", "16,3|3", "20,,3", "21,3,3");

        Assert.Equal(id, CfgSoulActionGroupTable.Instance.GetDataByID(1, type, stage)?.Id);
    }

    [Fact]
    public void After_a_reload_every_lookup_shows_only_the_new_rows()
    {
        _tables.Load<CfgPreloadTable>("Id,SceneID,FilePath", "0,1,", "1,,kept", "2,,dropped", "3,2,dropped");
        _tables.Load<CfgUIConfigurationTable>("Id,UIName", "0,", "1,Bag", "2,Dropped");
        // Fills the scene index, and the next line the name lookup, so that anything kept from the
        // old rows would show after the reload.
        Preloads.ParseAll();
        Forms.GetDataByUIName("Bag");

        _tables.Load<CfgPreloadTable>("Id,SceneID,FilePath", "0,1,", "1,,kept", "4,,added");
        _tables.Load<CfgUIConfigurationTable>("Id,UIName", "0,", "1,Added", "3,Bag");
        Preloads.ParseAll();

        Assert.Equal(["kept", "added"], Preloads.GetFilesBySceneID(1));
        Assert.Null(Preloads.GetFilesBySceneID(2));
        Assert.Null(Preloads.GetDataByID(2));
        Assert.Equal([3, 1, null], new[] { "Bag", "Added", "Dropped" }.Select(name => Forms.GetDataByUIName(name)?.Id));
    }
}
