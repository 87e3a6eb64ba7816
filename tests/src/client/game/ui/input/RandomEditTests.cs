/*
 * Drives the field with random sequences of typing, keys, assignments, caret moves, compositions
 * and clicks, and checks after each step that its state still holds together. A sample draws a
 * content type, line type, limit and 1 to 30 steps; Start resets the shared field to those
 * settings and Apply carries out each step. The Step generator's ranges must fit the tables that
 * Apply indexes.
 */
using CsCheck;
using static Halvrin.Tavrune.Client.Game.UI.Inputs.InputField;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class RandomEditTests : FieldTest
{
    /// <summary>
    /// Return and Escape are left out; they can end an edit, and Escape also restores the old
    /// value.
    /// </summary>
    static readonly Key[] Keys =
    [
        Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.A, Key.C, Key.V, Key.X,
    ];

    /// <summary>
    /// The second number of a step, 0 to 12, indexes these 13 entries directly, so the generator's
    /// range must change with the length. Keys and Held are indexed by remainder instead.
    /// </summary>
    static readonly string[] Pieces = ["a", "迷宫", " ", "\n", "\t", "\r", "\u0003", "\U0001F600", "'", "-", "1", ".", "@"];

    static readonly KeyModifiers[] Held =
        [KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control, KeyModifiers.Control | KeyModifiers.Shift];

    /// <summary>One step: type a piece, press a key, set the value, put the caret somewhere, compose, or click.</summary>
    static readonly Gen<(int Kind, int Which, int Number)> Step = Gen.Select(Gen.Int[0, 5], Gen.Int[0, 12], Gen.Int[-3, 40]);

    [Fact]
    public void Random_edits_keep_the_caret_and_the_selection_inside_the_value_and_the_value_within_its_limit()
    {
        var settings = Gen.Select(
            Gen.Enum<ContentType>(), Gen.Enum<LineType>(), Gen.Int[0, 8], Step.Array[1, 30]);
        settings.Sample((type, lines, limit, steps) =>
        {
            Start(type, lines, limit);
            foreach (var step in steps)
            {
                Apply(step);
                var (anchor, focus, value) = (Field.selectionAnchorPosition, Field.selectionFocusPosition, Field.text);
                // While text is being composed, positions count it too: a value of 2 units with 2
                // composed allows positions up to 4.
                var composed = Keyboard.Composition.Length;
                Assert.InRange(anchor, 0, value.Length + composed);
                Assert.InRange(focus, 0, value.Length + composed);
                Assert.True(limit == 0 || value.Length <= limit, $"'{value}' is over {limit}");
                Assert.True(Field.multiLine || !value.Contains('\n'), $"'{value}' breaks a single line");
            }
        }, iter: 150, threads: 1);
    }

    /// <summary>
    /// The field is reused for each sample, which is why sampling runs on one thread. The
    /// composition, the edit and the value are cleared before the new settings apply.
    /// </summary>
    void Start(ContentType type, LineType lines, int limit)
    {
        Keyboard.ReportComposition("");
        Field.DeactivateInputField();
        Field.text = "";
        (Field.contentType, Field.characterLimit) = (type, limit);
        // Changing the line type can turn a content type into Custom, as it does for
        // IntegerNumber, so the drawn line type is applied to these three types alone.
        if (type is ContentType.Standard or ContentType.Autocorrected or ContentType.Custom)
            Field.lineType = lines;
        Focus();
    }

    void Apply((int Kind, int Which, int Number) step)
    {
        switch (step.Kind)
        {
            case 0:
                Type(Pieces[step.Which]);
                break;
            case 1:
                Press(Keys[step.Which % Keys.Length], Held[Math.Abs(step.Number) % Held.Length]);
                break;
            case 2:
                // The piece is repeated 0 to 4 times: 7 gives two copies, and a negative number
                // gives none.
                Field.text = string.Concat(Enumerable.Repeat(Pieces[step.Which], Math.Max(step.Number, 0) % 5));
                break;
            case 3:
                (Field.selectionAnchorPosition, Field.selectionFocusPosition) = (step.Number, step.Which);
                Host.Step();
                break;
            case 4:
                Keyboard.ReportComposition(step.Number % 2 == 0 ? "" : Pieces[step.Which]);
                Field.ForceLabelUpdate();
                Host.Step();
                break;
            default:
                // The click lands from -32 to 140 across the text's rect. Activating afterwards
                // lets later steps work on a field in use.
                Host.Click(OnScreen(new(step.Number * 4 - 20, 0)));
                Field.ActivateInputField();
                Host.Step();
                break;
        }
    }
}
