/*
 * Runs the field's edit from activation to its end. Requests only set m_ShouldActivateNextUpdate;
 * OnLateUpdate then calls ActivateInputFieldInternal, which sets m_AllowInput, keeps the value in
 * m_OriginalText and opens the screen keyboard if there is a device. While that keyboard is open,
 * OnLateUpdate polls it, takes over its text or exchanges the selection with it, and ends the edit
 * through OnDeselect once it is no longer visible. DeactivateInputField puts back a cancelled
 * value, raises the end event and closes the keyboard. A routine blinks the caret, timed from
 * m_BlinkStartTime.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// Gaining and losing focus, the on-screen keyboard, and the caret's blink.
public partial class InputField
{
    /// <summary>Asks for focus, which comes in the next late update.</summary>
    public void ActivateInputField()
    {
        if (m_TextComponent is null || !HasFont || !IsInteractable)
            return;
        if (isFocused && m_Keyboard is { Active: false })
        {
            m_Keyboard.Active = true;
            m_Keyboard.Text = m_Text;
        }
        m_ShouldActivateNextUpdate = true;
    }

    /// <summary>Ends editing: restores a cancelled value and raises the end of the edit.</summary>
    public void DeactivateInputField()
    {
        // A repeated call stops here, so when Return has already ended the edit, a later
        // OnDeselect raises no second end event.
        if (!m_AllowInput)
            return;
        m_HasDoneFocusTransition = false;
        m_AllowInput = false;
        m_Placeholder.OrNull()?.Enabled = m_Text.Length == 0;
        if (m_TextComponent is not null && Interactable)
        {
            // Restored before SendOnSubmit, so that its listeners get the original value and not
            // the cancelled one.
            if (m_WasCanceled)
                text = m_OriginalText;
            SendOnSubmit();
            CloseKeyboard();
        }
        MarkGeometryAsDirty();
    }

    public override void OnSelect(UIEvent data)
    {
        base.OnSelect(data);
        ActivateInputField();
    }

    public override void OnDeselect(UIEvent data)
    {
        DeactivateInputField();
        base.OnDeselect(data);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Comes before MayDrag because, on a touch device, it lets go of m_Keyboard, and a
        // keyboard still held could make MayDrag refuse the press.
        DeactivateInputField2();
        if (!MayDrag(pointer))
            return;

        EventSystem.Current?.Select(SceneObject, pointer);
        // Activation waits for the late update, so this is true just for a field that was being
        // edited before the press. The first press therefore leaves the caret to
        // ActivateInputFieldInternal, and a later one places it.
        var hadFocus = m_AllowInput;
        base.OnPointerDown(pointer);
        if (ScreenKeyboard.IsSupported && m_Keyboard is not { Active: true })
        {
            OnSelect(pointer);
            return;
        }
        if (hadFocus && m_TextComponent!.RectNode.ScreenToLocal(pointer.Position, pointer.PressCamera) is { } point)
            caretSelectPositionInternal = caretPositionInternal = GetCharacterIndexFromPosition(point) + m_DrawStart;
        UpdateLabel();
        pointer.Used = true;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            ActivateInputField();
    }

    public override void OnSubmit(UIEvent data)
    {
        base.OnSubmit(data);
        if (IsInteractable && !isFocused)
            m_ShouldActivateNextUpdate = true;
    }

    protected override void OnLateUpdate()
    {
        if (m_ShouldActivateNextUpdate)
        {
            // A request made during an edit is only cleared; activating again would overwrite
            // m_OriginalText and reset the caret.
            if (!isFocused)
            {
                ActivateInputFieldInternal();
                m_ShouldActivateNextUpdate = false;
                return;
            }
            m_ShouldActivateNextUpdate = false;
        }
        if (!ScreenKeyboard.IsSupported || !isFocused)
            return;

        AssignPositioningIfNeeded();
        if (m_Keyboard is not { Status: ScreenKeyboardStatus.Visible })
        {
            if (m_Keyboard is not null)
            {
                if (!m_ReadOnly)
                    text = m_Keyboard.Text;
                // Must be set before OnDeselect, since DeactivateInputField reads it to decide
                // whether to restore m_OriginalText.
                if (m_Keyboard.Status == ScreenKeyboardStatus.Canceled)
                    m_WasCanceled = true;
            }
            OnDeselect(new UIEvent());
            return;
        }

        if (m_Keyboard.Text != m_Text)
        {
            if (!FollowKeyboardText(m_Keyboard))
                return;
        }
        else if (m_HideMobileInput && m_Keyboard.CanSetSelection)
        {
            m_Keyboard.Selection = (caretPositionInternal, caretSelectPositionInternal - caretPositionInternal);
        }
        else if (m_Keyboard.CanGetSelection && !m_HideMobileInput)
        {
            UpdateCaretFromKeyboard();
        }

        if (m_Keyboard.Status != ScreenKeyboardStatus.Visible)
        {
            if (m_Keyboard.Status == ScreenKeyboardStatus.Canceled)
                m_WasCanceled = true;
            OnDeselect(new UIEvent());
        }
    }

    protected override void ShowState(SelectionState state, bool instant)
    {
        // Once Pressed has been shown, every later state shows as Highlighted until a deactivation
        // clears the flag.
        if (m_HasDoneFocusTransition)
            state = SelectionState.Highlighted;
        else if (state == SelectionState.Pressed)
            m_HasDoneFocusTransition = true;
        base.ShowState(state, instant);
    }

    void ActivateInputFieldInternal()
    {
        // Without a current event system the request is dropped, as OnLateUpdate clears its flag
        // either way.
        if (EventSystem.Current is not { } events)
            return;
        if (events.Selected != SceneObject)
            events.Select(SceneObject);

        if (ScreenKeyboard.Device is { } device)
        {
            if (Input.TouchSupported)
                device.HidesInputBox = shouldHideMobileInput;
            m_Keyboard = device.Open(new ScreenKeyboardRequest(
                m_Text, m_KeyboardType, Autocorrect: m_InputType == InputType.AutoCorrect, Multiline: multiLine,
                Secure: m_InputType == InputType.Password, Alert: false, Placeholder: "", m_CharacterLimit));
            MoveTextEnd(false);
        }
        else
        {
            // CloseKeyboard puts this mode back to Automatic. The anchor then goes to the end and
            // the focus to 0, so the whole value is selected and the first typed unit replaces it.
            Keyboard.CompositionMode = CompositionMode.On;
            (caretPositionInternal, caretSelectPositionInternal) = (m_Text.Length, 0);
        }

        // Set before SetCaretVisible, which does nothing without it, and before UpdateLabel, which
        // would otherwise reset the shown range to the whole value.
        m_AllowInput = true;
        m_OriginalText = m_Text;
        m_WasCanceled = false;
        SetCaretVisible();
        UpdateLabel();
    }

    /// <summary>Takes what was typed on the keyboard through the field's rules; false when a line feed ended the edit.</summary>
    bool FollowKeyboardText(IScreenKeyboard keyboard)
    {
        var typed = keyboard.Text;
        if (m_ReadOnly)
        {
            keyboard.Text = m_Text;
            return true;
        }

        // Rebuilt unit by unit, so that each is validated against what was accepted before it. The
        // limit comes afterwards: with integer validation and a limit of 3, "12a45" becomes "1245"
        // and then "124".
        m_Text = "";
        foreach (var typedUnit in typed)
        {
            var unit = typedUnit is '\r' or EndOfText ? '\n' : typedUnit;
            unit = ValidateUnit(m_Text, m_Text.Length, unit);
            if (unit == '\n' && m_LineType == LineType.MultiLineSubmit)
            {
                keyboard.Text = m_Text;
                OnDeselect(new UIEvent());
                return false;
            }
            // A single line holds no line breaks, whatever the keyboard sends.
            if (unit != 0 && !IsBreakInSingleLine(unit))
                m_Text += unit;
        }
        if (m_CharacterLimit > 0 && m_Text.Length > m_CharacterLimit)
            m_Text = m_Text[..m_CharacterLimit];

        if (keyboard.CanGetSelection)
            UpdateCaretFromKeyboard();
        else
            caretPositionInternal = caretSelectPositionInternal = m_Text.Length;
        if (m_Text != typed)
            keyboard.Text = m_Text;
        SendOnValueChangedAndUpdateLabel();
        return true;
    }

    void UpdateCaretFromKeyboard()
    {
        // Start 2 with length 3 gives anchor 2 and focus 5, the reverse of the pair that
        // OnLateUpdate writes to the keyboard.
        var (start, length) = m_Keyboard!.Selection;
        var (anchor, focus) = (start, start + length);
        var changed = false;
        if (caretPositionInternal != anchor)
        {
            caretPositionInternal = anchor;
            changed = true;
        }
        if (caretSelectPositionInternal != focus)
        {
            caretSelectPositionInternal = focus;
            changed = true;
        }
        if (!changed)
            return;
        // Restarts the blink, so that a caret that has just moved is in its visible half.
        m_BlinkStartTime = Time.Unscaled;
        UpdateLabel();
    }

    /// <summary>On a touch device, a press on the focused field ends its edit quietly, with no end-of-edit event.</summary>
    void DeactivateInputField2()
    {
        if (!Input.TouchSupported || !m_AllowInput)
            return;
        m_HasDoneFocusTransition = false;
        m_AllowInput = false;
        if (m_TextComponent is not null && Interactable)
            CloseKeyboard();
        MarkGeometryAsDirty();
    }

    void CloseKeyboard()
    {
        m_Keyboard?.Active = false;
        m_Keyboard = null;
        m_CaretPosition = m_CaretSelectPosition = 0;
        Keyboard.CompositionMode = CompositionMode.Automatic;
    }

    /// <summary>Whether a press may select: primary, on a usable field with a text graphic, edited in place.</summary>
    bool MayDrag(PointerEvent pointer) =>
        IsInteractable && pointer.Button == PointerButton.Primary && m_TextComponent is not null
        && (m_Keyboard is null || m_HideMobileInput);

    /// <summary>
    /// UpdateLabel calls this whenever there is text to show, so each such refresh also restarts
    /// the blink.
    /// </summary>
    void SetCaretVisible()
    {
        if (!m_AllowInput)
            return;
        m_CaretVisible = true;
        m_BlinkStartTime = Time.Unscaled;
        SetCaretActive();
    }

    void SetCaretActive()
    {
        if (!m_AllowInput)
            return;
        if (m_CaretBlinkRate > 0)
        {
            // A running routine is kept; restarting the blink only moves m_BlinkStartTime, which
            // the routine reads each frame.
            if (m_BlinkRoutine is not { IsDone: false })
                m_BlinkRoutine = StartRoutine(CaretBlink());
        }
        else
        {
            m_CaretVisible = true;
        }
    }

    IEnumerator CaretBlink()
    {
        m_CaretVisible = true;
        yield return null;
        while (isFocused && m_CaretBlinkRate > 0)
        {
            // The rate is in blinks per second: 0.8 gives a period of 1.25 seconds, with the caret
            // shown for the first 0.625. It is read every frame, so a changed rate takes effect
            // during the edit, and 0 ends the loop.
            var period = 1f / m_CaretBlinkRate;
            var visible = (Time.Unscaled - m_BlinkStartTime) % period < period / 2;
            if (m_CaretVisible != visible)
            {
                m_CaretVisible = visible;
                if (!hasSelection)
                    MarkGeometryAsDirty();
            }
            yield return null;
        }
        m_BlinkRoutine = null;
    }
}
