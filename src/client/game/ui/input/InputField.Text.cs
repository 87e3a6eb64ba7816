using System.Globalization;
using System.Text;
using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// The value, the rules that every way in applies to it, and the label that shows it.
public partial class InputField
{
    const string ValueChangedMarker = "InputField.value", EndEditMarker = "InputField.onSubmit";

    string m_ShownComposition = "";

    /// <summary>
    /// Without the units that the font cannot be trusted with: both halves of every character outside the basic plane,
    /// private use, unassigned units and most dingbats. The same text comes back when nothing is removed.
    /// </summary>
    public static string FilterEmoji(string str)
    {
        var kept = 0;
        while (kept < str.Length && !IsFiltered(str[kept]))
            kept++;
        if (kept == str.Length)
            return str;

        var result = new StringBuilder(str, 0, kept, str.Length);
        for (var i = kept; i < str.Length; i++)
        {
            if (!IsFiltered(str[i]))
                result.Append(str[i]);
        }
        return result.ToString();
    }

    public void ForceLabelUpdate() => UpdateLabel();

    static bool IsFiltered(char unit) =>
        unit is >= '\u2702' and <= '\u27B0'
        || char.GetUnicodeCategory(unit) is UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned;

    void SetText(string? value)
    {
        if (m_Text == value)
            return;
        value ??= "";
        value = value.Replace("\0", "");
        if (!multiLine)
            value = value.Replace("\n", "").Replace("\r", "").Replace("\t", "");

        if (m_OnValidateInput is not null || m_CharacterValidation != CharacterValidation.None)
        {
            // Only the first units up to the limit are looked at, so refused ones leave the value shorter.
            m_Text = "";
            var validate = m_OnValidateInput ?? Validate;
            m_CaretPosition = m_CaretSelectPosition = value.Length;
            var examined = m_CharacterLimit > 0 ? Math.Min(m_CharacterLimit, value.Length) : value.Length;
            var built = new StringBuilder(examined);
            for (var i = 0; i < examined; i++)
            {
                var unit = validate(m_Text, m_Text.Length, value[i]);
                if (unit != 0)
                    m_Text = built.Append(unit).ToString();
            }
        }
        else
        {
            m_Text = m_CharacterLimit > 0 && value.Length > m_CharacterLimit ? value[..m_CharacterLimit] : value;
        }

        m_Keyboard?.Text = m_Text;
        if (m_CaretPosition > m_Text.Length)
            m_CaretPosition = m_CaretSelectPosition = m_Text.Length;
        else if (m_CaretSelectPosition > m_Text.Length)
            m_CaretSelectPosition = m_Text.Length;
        SendOnValueChangedAndUpdateLabel();
    }

    /// <summary>The built-in validation of a unit to be inserted at an index: the unit, another one for it, or 0.</summary>
    protected virtual char Validate(string text, int pos, char ch)
    {
        if (m_CharacterValidation == CharacterValidation.None || !Enabled)
            return ch;
        pos = Math.Clamp(pos, 0, text.Length);
        return m_CharacterValidation switch
        {
            CharacterValidation.Integer or CharacterValidation.Decimal => ValidateNumber(text, pos, ch),
            CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(ch) ? ch : '\0',
            CharacterValidation.Name => ValidateName(text, pos, ch),
            CharacterValidation.EmailAddress => ValidateEmail(text, pos, ch),
            _ => '\0',
        };
    }

    char ValidateNumber(string text, int pos, char ch)
    {
        var startsWithDash = text.StartsWith('-');
        var cursorBeforeDash = pos == 0 && startsWithDash;
        var dashInSelection = startsWithDash
            && ((caretPositionInternal == 0 && caretSelectPositionInternal > 0)
                || (caretSelectPositionInternal == 0 && caretPositionInternal > 0));
        var selectionAtStart = caretPositionInternal == 0 || caretSelectPositionInternal == 0;
        if (cursorBeforeDash && !dashInSelection)
            return '\0';
        if (char.IsAsciiDigit(ch))
            return ch;
        if (ch == '.' && m_CharacterValidation == CharacterValidation.Decimal && !text.Contains('.'))
            return ch;
        return ch == '-' && (pos == 0 || selectionAtStart) ? ch : '\0';
    }

    static char ValidateName(string text, int pos, char ch)
    {
        var before = pos > 0 ? text[pos - 1] : '\0';
        if (char.IsLetter(ch))
        {
            if (char.IsLower(ch) && (pos == 0 || before == ' '))
                return char.ToUpper(ch, CultureInfo.CurrentCulture);
            if (char.IsUpper(ch) && pos > 0 && before != ' ' && before != '\'')
                return char.ToLower(ch, CultureInfo.CurrentCulture);
            return ch;
        }

        var at = pos < text.Length ? text[pos] : '\0';
        var isCrowded = before is ' ' or '\'' || at is ' ' or '\'';
        return ch switch
        {
            '\'' when !text.Contains('\'') && !isCrowded => ch,
            ' ' when !isCrowded => ch,
            _ => '\0',
        };
    }

    static char ValidateEmail(string text, int pos, char ch)
    {
        if (char.IsAsciiLetterOrDigit(ch) || kEmailSpecialCharacters.Contains(ch))
            return ch;
        if (ch == '@')
            return text.Contains('@') ? '\0' : ch;
        if (ch != '.')
            return '\0';
        if (text.Length == 0)
            return ch;
        var (here, next) = (text[Math.Clamp(pos, 0, text.Length - 1)], text[Math.Clamp(pos + 1, 0, text.Length - 1)]);
        return here == '.' || next == '.' ? '\0' : ch;
    }

    /// <summary>Shows the value, or the part of it that holds the caret, and hides the placeholder while there is text.</summary>
    protected void UpdateLabel()
    {
        if (m_TextComponent is null || !HasFont || m_PreventFontCallback)
            return;
        m_PreventFontCallback = true;

        // Setting the filtered value changes nothing unless the filter removed something.
        text = FilterEmoji(text);
        var composition = m_ShownComposition = compositionString;
        var anchor = Math.Min(m_CaretPosition, m_Text.Length);
        var fullText = composition.Length > 0 ? m_Text[..anchor] + composition + m_Text[anchor..] : m_Text;
        var shown = m_InputType == InputType.Password ? new string(m_AsteriskChar, fullText.Length) : fullText;

        m_Placeholder.OrNull()?.Enabled = fullText.Length == 0;
        if (!m_AllowInput)
            (m_DrawStart, m_DrawEnd) = (0, m_Text.Length);
        if (fullText.Length > 0)
        {
            m_InputTextCache ??= new TextLayout();
            m_InputTextCache.Arrange(shown, m_TextComponent.SettingsFor(m_TextComponent.RectNode.Rect) with { Truncate = false });
            SetDrawRangeToContainCaretPosition(caretSelectPositionInternal);
            var start = Math.Clamp(m_DrawStart, 0, shown.Length);
            shown = shown[start..Math.Clamp(m_DrawEnd, start, shown.Length)];
            SetCaretVisible();
        }
        m_TextComponent.Text = shown;
        MarkGeometryAsDirty();
        m_PreventFontCallback = false;
    }

    void SendOnValueChangedAndUpdateLabel()
    {
        SendOnValueChanged();
        UpdateLabel();
    }

    void SendOnValueChanged()
    {
        // An edit from the keys must reach an open keyboard, whose text would otherwise take it back in the next frame.
        if (m_Keyboard is not null && m_Keyboard.Text != m_Text)
            m_Keyboard.Text = m_Text;
        Raise(m_OnValueChanged, ValueChangedMarker);
    }

    protected void SendOnSubmit() => Raise(m_OnEndEdit, EndEditMarker);

    /// <summary>Under a sample of the profiler, which reports listeners that take too long.</summary>
    void Raise(Signal<string> signal, string marker)
    {
        ProfilerF.BeginSample(marker, addProfiler: true);
        try
        {
            signal.Raise(m_Text);
        }
        finally
        {
            ProfilerF.EndSample();
        }
    }
}
