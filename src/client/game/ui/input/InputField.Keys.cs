/*
 * Turns key strokes and pasted text into edits of m_Text and moves of the caret. A selection runs
 * from its anchor, caretPositionInternal, to its focus, caretSelectPositionInternal.
 * OnUpdateSelected drains the waiting strokes into KeyPressed, which deletes, moves, or sends a
 * character through Append, ValidateUnit and Insert. Insert, Delete and the arrow-key moves leave
 * the label alone, so OnUpdateSelected refreshes it once after the loop, and any other caller has
 * to see to that itself.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// Editing from the keys and the clipboard, and moving the caret.
public partial class InputField
{
    static string clipboard { get => Application.Clipboard; set => Application.Clipboard = value; }

    /// <summary>Takes this frame's keys while the field has focus.</summary>
    public override void OnUpdateSelected(UIEvent data)
    {
        if (!isFocused)
            return;
        var consumedEvent = false;
        while (Keyboard.TryTake(out m_ProcessingEvent))
        {
            // Commands other than SelectAll are taken from the queue and ignored.
            if (m_ProcessingEvent.Command == KeyStroke.SelectAll)
            {
                SelectAll();
                consumedEvent = true;
            }
            else if (m_ProcessingEvent.Command is null)
            {
                consumedEvent = true;
                if (KeyPressed(m_ProcessingEvent) == EditState.Finish)
                {
                    // Strokes still queued stay there. The label is refreshed after m_AllowInput
                    // is cleared, so UpdateLabel starts again from the whole value's range.
                    DeactivateInputField();
                    UpdateLabel();
                    data.Used = true;
                    return;
                }
            }
        }
        // The window reports a changed composition without a key, so the field looks for it itself.
        if (consumedEvent || compositionString != m_ShownComposition)
            UpdateLabel();
        data.Used = true;
    }

    /// <summary>
    /// Drops the result, so Return or Escape does not end the edit here as it does in
    /// OnUpdateSelected. After an arrow key the label is stale until ForceLabelUpdate or another
    /// refresh.
    /// </summary>
    public void ProcessEvent(KeyStroke e) => KeyPressed(e);

    public void MoveTextStart(bool shift)
    {
        if (shift)
            caretSelectPositionInternal = 0;
        else
            caretPositionInternal = caretSelectPositionInternal = 0;
        UpdateLabel();
    }

    public void MoveTextEnd(bool shift)
    {
        if (shift)
            caretSelectPositionInternal = m_Text.Length;
        else
            caretPositionInternal = caretSelectPositionInternal = m_Text.Length;
        UpdateLabel();
    }

    /// <summary>Adds each unit of a pasted text that is printable, a tab or a line break.</summary>
    protected virtual void Append(string input)
    {
        if (m_ReadOnly || ScreenKeyboard.IsSupported)
            return;
        // Each accepted unit goes through Insert and raises its own value change, so pasting "abc"
        // can raise three.
        foreach (var unit in input)
        {
            if (unit >= ' ' || unit is '\t' or '\r' or '\n')
                Append(unit);
        }
    }

    protected virtual void Append(char input)
    {
        if (char.IsSurrogate(input) || m_ReadOnly || m_Text.Length >= k_MaxTextLength || ScreenKeyboard.IsSupported)
            return;
        // A single line holds no line breaks, however they come.
        if (IsBreakInSingleLine(input))
            return;
        // The unit is validated before Insert deletes the selection, so the validator sees the old
        // value and the selection's lower end: with 2 to 4 selected, index 2.
        var insertionPoint = Math.Min(Math.Min(selectionFocusPosition, selectionAnchorPosition), m_Text.Length);
        input = ValidateUnit(m_Text, insertionPoint, input);
        if (input != 0)
            Insert(input);
    }

    protected EditState KeyPressed(KeyStroke evt)
    {
        var held = evt.Modifiers;
        var ctrl = held.HasFlag(OperatingSystem.IsMacOS() ? KeyModifiers.Command : KeyModifiers.Control);
        var shift = held.HasFlag(KeyModifiers.Shift);
        // Shift or Alt rules the shortcuts out; such a stroke falls through to the character
        // handling below, so a character typed with Ctrl and Alt can still be entered.
        var ctrlOnly = ctrl && !shift && !held.HasFlag(KeyModifiers.Alt);

        switch (evt.Key)
        {
            case Key.Backspace:
                Backspace();
                return EditState.Continue;
            case Key.Delete:
                ForwardSpace();
                return EditState.Continue;
            case Key.Home:
                MoveTextStart(shift);
                return EditState.Continue;
            case Key.End:
                MoveTextEnd(shift);
                return EditState.Continue;
            case Key.A when ctrlOnly:
                SelectAll();
                return EditState.Continue;
            case Key.C when ctrlOnly:
                clipboard = m_InputType != InputType.Password ? GetSelectedString() : "";
                return EditState.Continue;
            case Key.V when ctrlOnly:
                Append(clipboard);
                return EditState.Continue;
            // Delete raises no event itself, so the change is announced here.
            case Key.X when ctrlOnly:
                clipboard = m_InputType != InputType.Password ? GetSelectedString() : "";
                Delete();
                SendOnValueChangedAndUpdateLabel();
                return EditState.Continue;
            case Key.Left:
                MoveLeft(shift, ctrl);
                return EditState.Continue;
            case Key.Right:
                MoveRight(shift, ctrl);
                return EditState.Continue;
            case Key.Up:
                MoveUp(shift, goToFirstChar: true);
                return EditState.Continue;
            case Key.Down:
                MoveDown(shift, goToLastChar: true);
                return EditState.Continue;
            // With MultiLineNewline the guard fails, and the key's character goes on below, where
            // a carriage return becomes a line feed to insert.
            case Key.Return or Key.KeypadEnter when m_LineType != LineType.MultiLineNewline:
                return EditState.Finish;
            case Key.Escape:
                // Makes DeactivateInputField restore m_OriginalText once OnUpdateSelected acts on
                // Finish.
                m_WasCanceled = true;
                return EditState.Finish;
        }

        var c = evt.Character;
        if (!multiLine && c is '\t' or '\r' or '\n')
            return EditState.Continue;
        if (c is '\r' or EndOfText)
            c = '\n';
        if (IsValidChar(c))
            Append(c);
        // A stroke without a character may belong to a composition in progress, which only the
        // label shows until it is committed.
        if (c == 0 && compositionString.Length > 0)
            UpdateLabel();
        return EditState.Continue;
    }

    /// <summary>
    /// A set m_OnValidateInput replaces the built-in rules. Its 0 is a refusal and does not fall
    /// back to Validate, which runs only when no delegate is set.
    /// </summary>
    char ValidateUnit(string value, int index, char unit) =>
        m_OnValidateInput?.Invoke(value, index, unit) ?? Validate(value, index, unit);

    /// <summary>
    /// The pattern groups its three units before &amp;&amp; applies, so a multi-line field gets
    /// false for each of them.
    /// </summary>
    bool IsBreakInSingleLine(char unit) => !multiLine && unit is '\n' or '\r' or '\t';

    bool IsValidChar(char c) => c switch
    {
        DeleteUnit => false,
        '\t' or '\n' => true,
        _ => m_TextComponent is not null && m_TextComponent.Font.HasGlyph(c),
    };

    void SelectAll()
    {
        // With the focus at 0, UpdateLabel keeps the start of a long value in view.
        caretPositionInternal = m_Text.Length;
        caretSelectPositionInternal = 0;
    }

    /// <summary>The selection's lower and higher position, within the value.</summary>
    (int Low, int High) SelectionBounds()
    {
        // Either end may be the higher one, and both are capped: anchor 7 and focus 3 in a value
        // of 5 units give (3, 5).
        var (anchor, focus) = (caretPositionInternal, caretSelectPositionInternal);
        return (Math.Min(Math.Min(anchor, focus), m_Text.Length), Math.Min(Math.Max(anchor, focus), m_Text.Length));
    }

    string GetSelectedString()
    {
        if (!hasSelection)
            return "";
        var (low, high) = SelectionBounds();
        return m_Text[low..high];
    }

    void Insert(char c)
    {
        if (m_ReadOnly)
            return;
        // Deleting before the limit check lets a full field replace its selection: with a limit of
        // 5 and "ell" selected in "hello", typing "i" leaves "ho", then gives "hio" with the caret
        // at 2.
        Delete();
        if (m_CharacterLimit > 0 && m_Text.Length >= m_CharacterLimit)
            return;
        m_Text = m_Text.Insert(m_CaretPosition, c.ToString());
        caretSelectPositionInternal = caretPositionInternal += 1;
        SendOnValueChanged();
    }

    /// <summary>
    /// Collapses both positions to the selection's lower end, where Insert then adds its unit.
    /// Raising the change is left to the caller.
    /// </summary>
    void Delete()
    {
        if (m_ReadOnly || !hasSelection)
            return;
        var (low, high) = SelectionBounds();
        m_Text = m_Text.Remove(low, high - low);
        caretPositionInternal = caretSelectPositionInternal = low;
    }

    void Backspace()
    {
        if (m_ReadOnly)
            return;
        if (hasSelection)
        {
            Delete();
        }
        else
        {
            // Removes the unit before the caret: "abcd" with the caret at 2 becomes "acd" with the
            // caret at 1. At 0 nothing changes and no event is raised.
            var anchor = Math.Min(caretPositionInternal, m_Text.Length);
            if (anchor <= 0)
                return;
            m_Text = m_Text.Remove(anchor - 1, 1);
            caretSelectPositionInternal = caretPositionInternal = anchor - 1;
        }
        SendOnValueChangedAndUpdateLabel();
    }

    void ForwardSpace()
    {
        if (m_ReadOnly)
            return;
        if (hasSelection)
        {
            Delete();
        }
        else
        {
            var anchor = caretPositionInternal;
            if (anchor >= m_Text.Length)
                return;
            // The caret stays where it is, as the text after it moves up: "abcd" at 2 becomes
            // "abd", still at 2.
            m_Text = m_Text.Remove(anchor, 1);
        }
        SendOnValueChangedAndUpdateLabel();
    }

    void MoveLeft(bool shift, bool ctrl)
    {
        if (hasSelection && !shift)
        {
            // Without shift a selection only collapses to its lower end, with no further step: 2
            // to 5 gives 2, not 1.
            caretPositionInternal = caretSelectPositionInternal = Math.Min(caretPositionInternal, caretSelectPositionInternal);
            return;
        }
        var position = ctrl ? FindPrevWordBegin() : caretSelectPositionInternal - 1;
        MoveFocusTo(position, shift);
    }

    void MoveRight(bool shift, bool ctrl)
    {
        if (hasSelection && !shift)
        {
            caretPositionInternal = caretSelectPositionInternal = Math.Max(caretPositionInternal, caretSelectPositionInternal);
            return;
        }
        var position = ctrl ? FindNextWordBegin() : caretSelectPositionInternal + 1;
        MoveFocusTo(position, shift);
    }

    void MoveUp(bool shift, bool goToFirstChar)
    {
        // Unlike MoveLeft, this collapses the selection and then still moves on, to the line above
        // or, in a single line, to 0.
        if (hasSelection && !shift)
            caretPositionInternal = caretSelectPositionInternal = Math.Min(caretPositionInternal, caretSelectPositionInternal);
        var position = multiLine ? LineUpCharacterPosition(caretSelectPositionInternal, goToFirstChar) : 0;
        MoveFocusTo(position, shift);
    }

    void MoveDown(bool shift, bool goToLastChar)
    {
        if (hasSelection && !shift)
            caretPositionInternal = caretSelectPositionInternal = Math.Max(caretPositionInternal, caretSelectPositionInternal);
        var position = multiLine ? LineDownCharacterPosition(caretSelectPositionInternal, goToLastChar) : m_Text.Length;
        MoveFocusTo(position, shift);
    }

    /// <summary>With shift only the focus moves, which widens or narrows the selection.</summary>
    void MoveFocusTo(int position, bool shift)
    {
        if (shift)
            caretSelectPositionInternal = position;
        else
            caretSelectPositionInternal = caretPositionInternal = position;
    }

    int FindPrevWordBegin()
    {
        // Starting two units back skips a separator right before the caret. If a space separates,
        // "one two" gives 4 from 7, and 0 from 4, where the search finds nothing and returns -1. A
        // negative start is caught below, as LastIndexOfAny would throw on it.
        var from = Math.Min(caretSelectPositionInternal - 2, m_Text.Length - 1);
        return from < 0 ? 0 : m_Text.LastIndexOfAny(kSeparators, from) + 1;
    }

    int FindNextWordBegin()
    {
        // Starting one unit on skips a separator at the caret. If a space separates, "one two"
        // gives 4 from 0, and the length, 7, from 3.
        var from = caretSelectPositionInternal + 1;
        if (from >= m_Text.Length)
            return m_Text.Length;
        var separator = m_Text.IndexOfAny(kSeparators, from);
        return separator < 0 ? m_Text.Length : separator + 1;
    }
}
