/*
 * Covers what becomes of a value between being set, typed or composed and being stored and shown:
 * the limit, validation by content type, line rules, symbol filtering and password masking. Tests
 * set the field's options first, then give it text and compare the stored value, the text graphic
 * and the recorded changes. ForceLabelUpdate refreshes the graphic where a composition has to
 * show.
 */
using Halvrin.Tavrune.Client.Game.UI.Inputs;
using static Halvrin.Tavrune.Client.Game.UI.Inputs.InputField;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class TextModelTests : FieldTest
{
    /// <summary>
    /// The limit counts units before validation: of "1a234" the first three are "1a2", and dropping
    /// the letter leaves "12".
    /// </summary>
    [Theory]
    [InlineData("12345", 3, CharacterValidation.None, LineType.SingleLine, "123")]
    [InlineData("1a234", 3, CharacterValidation.Integer, LineType.SingleLine, "12")]
    [InlineData("a\nb\tc\rd", 0, CharacterValidation.None, LineType.SingleLine, "abcd")]
    [InlineData("a\nb\tc\0d", 0, CharacterValidation.None, LineType.MultiLineNewline, "a\nb\tcd")]
    [InlineData("-4-2x.5", 0, CharacterValidation.Decimal, LineType.SingleLine, "-42.5")]
    public void The_setter_applies_the_limit_the_validation_and_the_line_rules(
        string value, int limit, CharacterValidation validation, LineType lines, string expected)
    {
        (Field.characterLimit, Field.characterValidation, Field.lineType) = (limit, validation, lines);
        Field.text = value;
        Assert.Equal(expected, Field.text);
        Assert.Equal([expected], Changes);
    }

    [Fact]
    public void Filtered_symbols_go_at_the_label_refresh_with_a_second_change()
    {
        Field.text = "ab\u2702c";
        // The setter first raises the value with the symbol in it; refreshing the label strips it
        // and raises the change again. Setting the same value afterwards raises nothing.
        Assert.Equal(["ab\u2702c", "abc"], Changes);
        Assert.Equal(("abc", "abc"), (Field.text, Text.Text));

        Field.text = "abc";
        Assert.Equal(2, Changes.Count);
    }

    /// <summary>
    /// The second row marks the edges of the removed dingbats: U+2702 and U+27B0 go, while their
    /// neighbours U+2701 and U+27B1 stay.
    /// </summary>
    [Theory]
    [InlineData("a\U0001F600b", "ab")]
    [InlineData("\u2701\u2702\u27B0\u27B1", "\u2701\u27B1")]
    [InlineData("x\uE000\u0378y", "xy")]
    [InlineData("迷宫 maze", "迷宫 maze")]
    public void The_filter_removes_surrogates_private_use_unassigned_units_and_dingbats(string value, string expected) =>
        Assert.Equal(expected, FilterEmoji(value));

    [Fact]
    public void Without_a_text_graphic_nothing_is_filtered_or_shown()
    {
        // Filtering happens when the label is refreshed, so without a graphic the stored value
        // keeps the surrogate pair.
        Field.textComponent = null;
        Field.text = "a\U0001F600";
        Assert.Equal("a\U0001F600", Field.text);
        Assert.Equal("", Text.Text);
    }

    /// <summary>
    /// A minus counts only at the start of a number, and a second decimal point is dropped. A name
    /// takes capitals after a space or an apostrophe and neither of those twice in a row. An
    /// address takes one "@" and no two dots together, though it may begin with one.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12", "-12")]
    [InlineData(ContentType.IntegerNumber, "1-2-", "12")]
    [InlineData(ContentType.IntegerNumber, "--3", "-3")]
    [InlineData(ContentType.DecimalNumber, "1.2.3", "1.23")]
    [InlineData(ContentType.Alphanumeric, "a-b_1é", "ab1")]
    [InlineData(ContentType.Name, "john o'neil", "John O'neil")]
    [InlineData(ContentType.Name, "ann  o''x", "Ann O'x")]
    [InlineData(ContentType.Name, "mARY", "Mary")]
    [InlineData(ContentType.EmailAddress, "a@b@c..d", "a@bc.d")]
    [InlineData(ContentType.EmailAddress, "..x!", ".x!")]
    public void Typed_units_pass_the_validation_of_the_content_type(ContentType type, string typed, string expected)
    {
        Field.contentType = type;
        Focus();
        Type(typed);
        Assert.Equal(expected, Field.text);
    }

    [Fact]
    public void A_password_shows_one_mask_for_each_unit_of_the_value_and_of_a_composition()
    {
        Field.contentType = ContentType.Pin;
        Focus();
        Type("12a3");
        Assert.Equal(("123", "***"), (Field.text, Text.Text));

        Keyboard.ReportComposition("45");
        Field.ForceLabelUpdate();
        // The two composed units are masked as well, three plus two, although the value does not
        // hold them yet.
        Assert.Equal(("123", "*****"), (Field.text, Text.Text));
    }

    [Fact]
    public void Content_types_fix_the_other_settings_and_a_changed_setting_makes_the_type_custom()
    {
        Field.contentType = ContentType.Pin;
        Assert.Equal(
            (LineType.SingleLine, InputType.Password, NumberPadKeyboard, CharacterValidation.Integer),
            (Field.lineType, Field.inputType, Field.keyboardType, Field.characterValidation));

        Field.contentType = ContentType.IntegerNumber;
        Field.lineType = LineType.MultiLineSubmit;
        Assert.Equal(ContentType.Custom, Field.contentType);

        Field.contentType = ContentType.Standard;
        // Standard already has this line type, so setting it again leaves the content type alone.
        Field.lineType = LineType.SingleLine;
        Assert.Equal(ContentType.Standard, Field.contentType);
        Field.keyboardType = AsciiKeyboard;
        Assert.Equal(ContentType.Custom, Field.contentType);
        Assert.False(Text.Wrap);

        Field.lineType = LineType.MultiLineNewline;
        Assert.True(Text.Wrap);
        Field.characterLimit = -5;
        Assert.Equal(0, Field.characterLimit);
    }

    [Fact]
    public void A_script_validator_takes_the_place_of_the_built_in_one()
    {
        Field.characterValidation = CharacterValidation.Integer;
        // Returning '\0' drops a unit. Integer validation would refuse each of these letters, so
        // "ABC" shows that the script's result is used alone.
        Field.onValidateInput = (_, index, unit) => index < 3 ? char.ToUpperInvariant(unit) : '\0';
        Field.text = "abcdef";
        Assert.Equal("ABC", Field.text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_nothing_is_typed_or_composed()
    {
        Assert.True(Placeholder.Enabled);
        Focus();
        Keyboard.ReportComposition("ni");
        Host.Step();
        Field.ForceLabelUpdate();
        Assert.False(Placeholder.Enabled);
        Assert.Equal("ni", Text.Text);

        // During a composition the anchor cannot be moved: it still reads 2, the end of the
        // composed "ni".
        Field.selectionAnchorPosition = 0;
        Assert.Equal(2, Field.selectionAnchorPosition);
        Type("你");
        Assert.Equal(("你", "你"), (Field.text, Text.Text));
        Assert.False(Placeholder.Enabled);
    }
}
