/*
 * Decides which part of the value a text box shows and turns points and line moves into character
 * positions. SetDrawRangeToContainCaretPosition moves the shared window m_DrawStart to m_DrawEnd,
 * by characters for a single line and by lines otherwise, and needs m_InputTextCache to be filled
 * first. The pointer lookup reads the text graphic's own layout instead, so its index counts from
 * the start of the shown text. The layout properties measure the whole value and leave the window
 * alone.
 */
using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// Which part of the text is shown, and which character lies where. Layouts count in layout units, y up.
public partial class InputField
{
    public virtual float minWidth => 0;

    /// <summary>The width of the whole value, unmasked, on one line.</summary>
    public virtual float preferredWidth => m_TextComponent is null
        ? 0
        : Measurer.PreferredWidth(m_Text, m_TextComponent.SettingsFor(default)) / m_TextComponent.PixelsPerUnit;

    public virtual float flexibleWidth => -1;

    public virtual float minHeight => 0;

    /// <summary>The height of the whole value at the text's width.</summary>
    public virtual float preferredHeight => m_TextComponent is null
        ? 0
        : Measurer.PreferredHeight(m_Text, m_TextComponent.SettingsFor(new Rect(0, 0, m_TextComponent.RectNode.Size.X, 0)))
            / m_TextComponent.PixelsPerUnit;

    public virtual float flexibleHeight => -1;

    public virtual int layoutPriority => 1;

    /// <summary>
    /// Kept apart from m_InputTextCache, so that measuring the whole value does not overwrite the
    /// layout that the caret and window read.
    /// </summary>
    TextLayout Measurer => field ??= new TextLayout();

    int ILayoutSource.LayoutPriority => layoutPriority;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    LayoutRequest ILayoutSource.Request(Axis axis) => axis == Axis.Horizontal
        ? new LayoutRequest(minWidth, preferredWidth, flexibleWidth)
        : new LayoutRequest(minHeight, preferredHeight, flexibleHeight);

    /// <summary>The first line whose successor starts after the character, else the last.</summary>
    static int DetermineCharacterLine(int charPos, TextLayout generator)
    {
        for (var i = 0; i < generator.LineCount - 1; i++)
        {
            if (generator.Lines[i + 1].FirstCharacter > charPos)
                return i;
        }
        return generator.LineCount - 1;
    }

    /// <summary>
    /// The layout must hold at least one line, since Math.Clamp throws when its upper bound is -1.
    /// </summary>
    static int GetLineStartPosition(TextLayout generator, int line) =>
        generator.Lines[Math.Clamp(line, 0, generator.LineCount - 1)].FirstCharacter;

    static int GetLineEndPosition(TextLayout generator, int line)
    {
        line = Math.Max(line, 0);
        return line + 1 < generator.LineCount ? generator.Lines[line + 1].FirstCharacter - 1 : generator.VisibleCharacterCount;
    }

    /// <summary>Moves the shown window [start, end) so that it holds the position.</summary>
    void SetDrawRangeToContainCaretPosition(int caretPos)
    {
        var layout = m_InputTextCache!;
        if (layout.LineCount <= 0)
            return;
        var extents = layout.Extents.Size;
        if (multiLine)
            SetDrawRangeOfLines(layout, caretPos, extents.Y);
        else
            SetDrawRangeOfCharacters(layout, caretPos, extents.X);
    }

    void SetDrawRangeOfCharacters(TextLayout layout, int caretPos, float room)
    {
        var characters = layout.Characters;
        var visible = layout.VisibleCharacterCount;
        if (m_DrawEnd > visible)
            m_DrawEnd = visible;

        var width = 0f;
        // At 10 units a character and room for 35, a caret at 8 beyond an end of 5 gives the
        // window 5 to 8, as a fourth character would make 40. A caret exactly at the end counts
        // once the start is scrolled, so deleting there brings earlier characters back.
        if (caretPos > m_DrawEnd || (caretPos == m_DrawEnd && m_DrawStart > 0))
        {
            // The caret at the right edge: as much as fits to its left.
            m_DrawEnd = caretPos;
            for (m_DrawStart = m_DrawEnd - 1; m_DrawStart >= 0; m_DrawStart--)
            {
                if (width + characters[m_DrawStart].Width > room)
                    break;
                width += characters[m_DrawStart].Width;
            }
            m_DrawStart++;
        }
        else
        {
            if (caretPos < m_DrawStart)
                m_DrawStart = caretPos;
            m_DrawEnd = m_DrawStart;
        }

        // Fills the room that is left; width already holds what the first branch took to the left
        // of the caret.
        while (m_DrawEnd < visible)
        {
            width += characters[m_DrawEnd].Width;
            if (width > room)
                break;
            m_DrawEnd++;
        }
    }

    void SetDrawRangeOfLines(TextLayout layout, int caretPos, float room)
    {
        var lines = layout.Lines;
        var caretLine = DetermineCharacterLine(caretPos, layout);
        // Y points up, so the bottom is the top less the height. The last line gets its leading
        // back, as no line follows it.
        float BottomOf(int line) =>
            lines[line].Top - lines[line].Height + (line == lines.Count - 1 ? lines[line].Leading : 0);

        float bottom;
        int startLine;
        if (caretPos > m_DrawEnd)
        {
            // The caret's line becomes the bottom one.
            m_DrawEnd = GetLineEndPosition(layout, caretLine);
            bottom = BottomOf(caretLine);
            startLine = caretLine;
        }
        else
        {
            if (caretPos < m_DrawStart)
                m_DrawStart = GetLineStartPosition(layout, caretLine);
            startLine = DetermineCharacterLine(m_DrawStart, layout);
            var top = lines[startLine].Top;
            var endLine = startLine;
            bottom = BottomOf(startLine);
            // The start line stays even when it alone exceeds the room. After a line that does not
            // fit, bottom remains that line's, which keeps the last loop from adding lines above.
            while (endLine < lines.Count - 1)
            {
                bottom = BottomOf(endLine + 1);
                if (top - bottom > room)
                    break;
                endLine++;
            }
            m_DrawEnd = GetLineEndPosition(layout, endLine);
        }

        while (startLine > 0 && lines[startLine - 1].Top - bottom <= room)
            startLine--;
        m_DrawStart = GetLineStartPosition(layout, startLine);
    }

    /// <summary>The line under a point of the text's rect; -1 above the first, the line count below the last.</summary>
    int GetUnclampedCharacterLineFromPosition(Vector2 pos, TextLayout generator)
    {
        if (!multiLine)
            return 0;
        var y = pos.Y * m_TextComponent!.PixelsPerUnit;
        var lastBottom = 0f;
        for (var i = 0; i < generator.LineCount; i++)
        {
            var top = generator.Lines[i].Top;
            var bottom = top - generator.Lines[i].Height;
            // In a gap between lines the nearer one wins. With the previous bottom at 40 and this
            // top at 30 the middle is 35, so 37 gives the line before and 33 this one.
            if (y > top)
                return y > top - 0.5f * (top - lastBottom) ? i - 1 : i;
            if (y > bottom)
                return i;
            lastBottom = bottom;
        }
        return generator.LineCount;
    }

    /// <summary>The index, in the shown text, of the character under a point of the text's rect, or the one after it.</summary>
    protected int GetCharacterIndexFromPosition(Vector2 pos)
    {
        var generator = m_TextComponent!.Layout;
        if (generator.LineCount == 0)
            return 0;
        var line = GetUnclampedCharacterLineFromPosition(pos, generator);
        if (line < 0)
            return 0;
        if (line >= generator.LineCount)
            return generator.VisibleCharacterCount;

        var (start, end) = (GetLineStartPosition(generator, line), GetLineEndPosition(generator, line));
        var scale = m_TextComponent.PixelsPerUnit;
        for (var i = start; i < end; i++)
        {
            if (i >= generator.VisibleCharacterCount)
                break;
            var character = generator.Characters[i];
            var (x, width) = (character.X / scale, character.Width / scale);
            // The nearer edge wins: for a character from 20 to 30, 24 gives its index and 26 goes
            // on to the next.
            if (pos.X - x < x + width - pos.X)
                return i;
        }
        return end;
    }

    /// <summary>
    /// Takes the first character on the line above whose left edge is at or beyond the present one:
    /// from 12, over edges at 0, 10 and 20, it lands on 20. A shorter line gives its last position.
    /// </summary>
    int LineUpCharacterPosition(int originalPos, bool goToFirstChar)
    {
        var layout = m_InputTextCache;
        if (layout is null || originalPos >= layout.CharacterCount)
            return 0;
        var x = layout.Characters[originalPos].X;
        var line = DetermineCharacterLine(originalPos, layout);
        if (line <= 0)
            return goToFirstChar ? 0 : originalPos;

        var end = layout.Lines[line].FirstCharacter - 1;
        for (var i = layout.Lines[line - 1].FirstCharacter; i < end; i++)
        {
            if (layout.Characters[i].X >= x)
                return i;
        }
        return end;
    }

    /// <summary>
    /// Mirrors LineUpCharacterPosition, but without a layout, or at or past the visible characters,
    /// it gives the end of the value.
    /// </summary>
    int LineDownCharacterPosition(int originalPos, bool goToLastChar)
    {
        var layout = m_InputTextCache;
        if (layout is null || originalPos >= layout.VisibleCharacterCount)
            return m_Text.Length;
        var x = layout.Characters[originalPos].X;
        var line = DetermineCharacterLine(originalPos, layout);
        if (line + 1 >= layout.LineCount)
            return goToLastChar ? m_Text.Length : originalPos;

        var end = GetLineEndPosition(layout, line + 1);
        for (var i = layout.Lines[line + 1].FirstCharacter; i < end; i++)
        {
            if (layout.Characters[i].X >= x)
                return i;
        }
        return end;
    }
}
