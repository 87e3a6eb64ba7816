/*
 * Checks how a config file is decoded, cut into rows and cells, and refused when malformed. A file
 * has a header, a row of defaults and then its data rows, up to the first empty line or the end.
 * Faults of structure throw a FormatException on load that names the table and the place. Many
 * cases write ' for a double quote, which WithDoubleQuotes swaps in before use.
 */
using CsCheck;
using System.Text;

namespace Halvrin.Tavrune.Config.Tests;

public class FileReadingTests
{
    readonly TestTables _tables = new();

    static CfgGlobalTable Table => CfgGlobalTable.Instance;

    /// <summary>
    /// A quote opens a cell only directly after a comma, so after a space or in the first cell it
    /// is plain text. It closes only before a comma or the row's end, so 'a' ,b stays one cell.
    /// Runs of white space shrink to one space, even inside quotes.
    /// </summary>
    [Theory]
    [InlineData("7, Sword \t of\u00A0dawn ,3", "7", "Sword of dawn", "3")]
    [InlineData("7,,", "7", "", "")]
    [InlineData("", "")]
    [InlineData("7,'a,  b',c", "7", "'a, b'", "c")]
    [InlineData("7,'a'',b',c", "7", "'a'',b'", "c")]
    [InlineData("7,'','''',c", "7", "''", "''''", "c")]
    [InlineData("7,'a' ,b", "7", "'a' ,b")]
    [InlineData("7, 'a,b'", "7", "'a", "b'")]
    [InlineData("'7,8',x", "'7", "8'", "x")]
    public void Rows_split_at_commas_outside_cells_that_open_with_a_quote(string row, params string[] cells) =>
        Assert.Equal(cells.Select(WithDoubleQuotes), ConfigUtil.SplitCsvLine(WithDoubleQuotes(row), getUnSafeRef: false));

    [Fact]
    public void A_list_that_the_caller_owns_outlives_the_next_split()
    {
        var owned = ConfigUtil.SplitCsvLine("1,a", getUnSafeRef: false);
        ConfigUtil.SplitCsvLine("2,b", getUnSafeRef: true);

        Assert.Equal(["1", "a"], owned);
    }

    [Theory]
    [InlineData("utf-8"), InlineData("utf-16"), InlineData("utf-16BE"), InlineData("utf-32"), InlineData("utf-32BE")]
    public void A_byte_order_mark_picks_the_encoding_and_any_line_end_will_do(string name)
    {
        var encoding = Encoding.GetEncoding(name);
        // Header, defaults and first row end in \r\n, \r and \n in turn.
        ConfigUtil.Parse("Global", [.. encoding.Preamble, .. encoding.GetBytes("Id,Parameter\r\n0,\r1,门\n2,é")]);

        Assert.Equal([(1, "门"), (2, "é")], Table.GetAllData().Values.Select(row => (row.Id, row.Parameter)));
    }

    [Fact]
    public void The_later_of_two_rows_wins_and_an_empty_line_ends_the_table()
    {
        // The defaults may have a surplus cell. +30 is the same id as 30, and junk raises nothing
        // because reading stops at the empty line.
        _tables.Load<CfgGlobalTable>("Id,Parameter", "0,usual,surplus", "30,old", " -10 ,", "+30,new", "", "20,unseen", "junk");

        Assert.Equal([(-10, "usual"), (30, "new")], Table.GetAllData().Values.Select(row => (row.Id, row.Parameter)));
    }

    [Fact]
    public void Header_and_defaults_are_taken_untrimmed()
    {
        // The default " 0" keeps its space, so it is not the text 0 and Loop reads as true.
        _tables.Load<CfgSoundTable>("Id,FileName ,Loop", "0,, 0", "1,rain");

        var sound = CfgSoundTable.Instance.GetDataByID(1)!;
        Assert.Equal(("", true), (sound.FileName, sound.Loop));
        Assert.Equal(["FileName "], CfgSoundTable.Instance.UnknownFieldNames);
        Assert.Empty(_tables.Errors);
    }

    /// <summary>
    /// Lines count from 1, the header included. A line of one space is not empty, so it is refused
    /// as a row and does not end the table.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("Id,Parameter", "defaults is missing")]
    [InlineData("Id,Parameter\n0\n1,a", "before the column Parameter")]
    [InlineData("Id,Parameter\n0,\n7", "line 3")]
    [InlineData("Id,Parameter\n0,\n1,a\n \n2,b", "line 4")]
    [InlineData("Id,Parameter\n0,\n\"7\",x", "line 3")]
    [InlineData("Id,Parameter\n0,\n2147483648,x", "line 3")]
    public void A_malformed_file_is_refused_with_its_table_and_the_place(string text, string problem)
    {
        var failure = Assert.Throws<FormatException>(() => _tables.Load<CfgGlobalTable>(WithDoubleQuotes(text)));

        Assert.Contains("Global", failure.Message);
        Assert.Contains(problem, failure.Message);
    }

    // Every lookup of such a table failed in the middle of play, where the city waited for ever for its character.
    [Theory]
    [InlineData("Id,Parameter\n0,\n1,a\n7,a,b", "line 4, the row 7, has 3 cells for 2 columns")]
    [InlineData("Id,Parameter\n0,\n7,'a,b',c", "line 3, the row 7, has 3 cells for 2 columns")]
    [InlineData("Id,Parameter,Parameter\n0,,\n1,a", "the header names the column \"Parameter\" twice")]
    [InlineData("Parameter,Id\n,0\n1,1", "the first column is \"Parameter\", not Id")]
    [InlineData("Id ,Parameter\n0,\n1,a", "the first column is \"Id \", not Id")]
    public void Departure_a_file_whose_header_or_rows_would_fail_every_lookup_is_refused_as_it_loads(string text, string problem) =>
        A_malformed_file_is_refused_with_its_table_and_the_place(text, problem);

    /// <summary>
    /// Random rows of commas, quotes, spaces and two letters hold CountCells to the result of the
    /// full split.
    /// </summary>
    [Fact]
    public void Loading_counts_the_cells_of_a_row_as_the_split_finds_them() =>
        Gen.String[Gen.Char[",\" ab"], 0, 30].Sample(row => Assert.Equal(ConfigUtil.SplitCsvLine(row, getUnSafeRef: true).Count, ConfigUtil.CountCells(row)));

    static string WithDoubleQuotes(string text) => text.Replace('\'', '"');
}
