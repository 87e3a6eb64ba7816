/*
 * Tests the code that turns text into objects and back: Clv for tab-separated lists, ConfigManager
 * for configuration tables in three formats, LanguageConfig for its JSON archive and
 * String2Instance for single members. Row and Numbers are the targets, and Row's initial values
 * show what a reader left untouched. Parsed TestConfig records land in a static map, so the
 * constructor empties it before each test.
 */
using System.Text;
using Halvrin.Tavrune.Foundation.Configuration;
using Halvrin.Tavrune.Foundation.Tables;

namespace Halvrin.Tavrune.Foundation.Tests;

public class TableTests : HostedTest
{
    /// <summary>
    /// The first line names the class and the fourth the columns; the records that a test appends
    /// start on the fifth.
    /// </summary>
    const string CtvHead = "TestConfig\tnote\r\n\r\n\r\nid\tANGLE\tpos\r\n";

    public TableTests() => TestConfig.ClearMap();

    sealed class Row
    {
        public string? name = "unset";
        public DayOfWeek day = DayOfWeek.Friday;
        public List<DayOfWeek> days = [];
    }

    sealed class Numbers
    {
        public List<int> list = [];

        public bool Flag { get; set; }

        public List<Vector3>? Points { get; set; }
    }

    [Fact]
    public void Columns_bind_to_fields_in_any_case_and_an_empty_line_ends_the_table()
    {
        var rows = Clv.ParseToListWithField<Row>("NAME\tother\tday\tdays\r\n\tx\t9\t1,0, ,Tuesday\r\n \n\nunread"u8.ToArray());

        // The first row has an empty name and a day 9 that DayOfWeek lacks, so Friday stays and an
        // error is logged. The second has one cell, a space, and keeps the other defaults.
        Assert.Equal([("", DayOfWeek.Friday), (" ", DayOfWeek.Friday)], rows.Select(row => (row.name, row.day)));
        // The entry 0 and the blank one are left out of the list.
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Tuesday], rows[0].days);
        Assert.Equal(["枚举System.DayOfWeek 没有值9"], Host.Errors);
        // A row with more cells than the header has columns throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => Clv.ParseToListWithField<Row>("name\na\tb"u8.ToArray()));
    }

    [Fact]
    public void A_saved_table_reads_back_and_a_write_that_fails_leaves_the_file_alone()
    {
        var file = Application.CachePath + "/table.clv";
        Clv.SaveTableList([new Row { name = null, days = [DayOfWeek.Monday, DayOfWeek.Wednesday] }], file);
        var failure = Assert.Throws<NotSupportedException>(() => Clv.SaveTableList([new Numbers()], file));

        // The Boolean Flag cannot be written, and the file must still hold the first save: a null
        // name as an empty cell, enums as numbers.
        Assert.Equal("not NotImplementedType Serialized type:Boolean", failure.Message);
        Assert.Equal([.. Encoding.UTF8.Preamble, .. "name\tday\tdays\n\t5\t1,3\n"u8], File.ReadAllBytes(file));
        Assert.Equal(2, Assert.Single(Clv.LoadTableList<Row>(file)).days.Count);
    }

    [Theory]
    [InlineData("ctv", CtvHead + "1\t2.5\t1,2\r\n")]
    [InlineData("xml", """<root><TestConfig id="1" angle="2.5" pos="1,2"/></root>""")]
    [InlineData("json", """{"class_name":"TestConfig","dataMaps":[{"id":"1","angle":"2.5","pos":"1,2"}]}""")]
    public void Each_format_gives_a_record_that_files_itself(string format, string text)
    {
        var manager = new ConfigManager();
        if (format != "ctv")
            manager.SetParse(format == "xml" ? ConfigManager.ParseXml2Map : ConfigManager.ParseJson2Maps);

        var record = Assert.Single(manager.ParseToInstances<TestConfig>(text))!;

        Assert.Same(record, TestConfig.Get("1"));
        Assert.Equal((2.5f, new Vector3(1, 2, 0)), (record.angle, record.pos));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_record_without_a_key_is_logged_and_not_filed_and_a_later_one_replaces_an_earlier()
    {
        ConfigManager.Instance.ParseToInstances(CtvHead + "\t1\r\n7\t2\r\n7\t3");
        // With nothing but the class name there is no id, which gives the second of the two
        // errors.
        ConfigManager.Instance.ParseToInstance(new() { ["classKey"] = "TestConfig" });

        Assert.Equal(3, ((TestConfig)Assert.Single(TestConfig.dataMap).Value).angle);
        Assert.Equal(["[TestConfig]类配置id不能为null", "[TestConfig]类配置id不能为null"], Host.Errors);
        Assert.Equal(["配置表TestConfig中发现重复key:7,已经被新的value覆盖"], Warnings);
    }

    [Fact]
    public void An_archive_lives_in_the_writable_storage()
    {
        var archive = LanguageConfig.LoadArchiveJson();
        archive.dataMaps!.Add(new() { id = "hello", value = "你好" });
        archive.Save2Json();

        Assert.Equal(
            """{"dataMaps":[{"id":"hello","value":"你好"}]}""",
            File.ReadAllText(Application.PersistentPath + "/Config/Json/LanguageConfig.json"));
        Assert.Equal(["你好", "null"], Array.ConvertAll(["hello", "other"], LanguageConfig.LoadArchiveJson().GetTextById));
    }

    [Fact]
    public void Properties_are_set_from_text_by_their_own_rules()
    {
        var numbers = new Numbers();

        Assert.Equal(1, String2Instance.Set(numbers, "flag", "2"));
        // Points are divided by '#'. An unreadable component becomes 0, so the first is (1, 0, 3),
        // while the points with one or two components are dropped.
        Assert.Equal(1, String2Instance.Set(numbers, "points", "1,x,3#0#4,5"));
        // Empty text gives -1 and leaves the property as it was; the word "true" throws, because a
        // flag is read as a number.
        Assert.Equal(-1, String2Instance.Set(numbers, "flag", ""));
        Assert.Throws<FormatException>(() => String2Instance.Set(numbers, "flag", "true"));
        Assert.True(numbers.Flag);
        Assert.Equal([new(1, 0, 3)], numbers.Points!);
    }
}
