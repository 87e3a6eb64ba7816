/*
 * Turns a pointer drag into a selection whose anchor stays put while its focus follows the
 * pointer. OnBeginDrag arms m_UpdateDrag, and each OnDrag moves the focus and notes whether the
 * pointer has left the text's rectangle. While it is outside, one MouseDragOutsideRect routine
 * scrolls at a fixed pace, even if the pointer rests; clearing either flag ends it at its next
 * pass.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// Selecting by dragging, which scrolls the text while the pointer is outside it.
public partial class InputField
{
    float m_DragWaitSeconds;

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (MayDrag(eventData))
            m_UpdateDrag = true;
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (!MayDrag(eventData))
            return;
        var textRect = m_TextComponent!.RectNode;
        SelectTo(eventData);
        m_DragPositionOutOfBounds = !textRect.Contains(eventData.Position, eventData.PressCamera);
        // The test holds for null as well as for a finished routine, so no second one starts while
        // one runs.
        if (m_DragPositionOutOfBounds && m_DragRoutine is not { IsDone: false })
            m_DragRoutine = StartRoutine(MouseDragOutsideRect(eventData));
        eventData.Used = true;
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (!MayDrag(eventData))
            return;
        // The pointer's last movement comes with its release, without a drag of its own.
        if (m_UpdateDrag && eventData.Delta != Vector2.Zero)
            SelectTo(eventData);
        m_UpdateDrag = false;
    }

    void SelectTo(PointerEvent eventData)
    {
        // The index counts from the first shown unit, so m_DrawStart turns it into a position in
        // the value: index 3 with m_DrawStart 10 gives 13.
        if (m_TextComponent!.RectNode.ScreenToLocal(eventData.Position, eventData.PressCamera) is { } point)
            caretSelectPositionInternal = GetCharacterIndexFromPosition(point) + m_DrawStart;
        MarkGeometryAsDirty();
    }

    IEnumerator MouseDragOutsideRect(PointerEvent eventData)
    {
        while (m_UpdateDrag && m_DragPositionOutOfBounds)
        {
            var textRect = m_TextComponent!.RectNode;
            if (textRect.ScreenToLocal(eventData.Position, eventData.PressCamera) is { } point)
                ScrollToward(point, textRect.Rect);
            UpdateLabel();
            yield return ScrollWait(multiLine ? kVScrollSpeed : kHScrollSpeed);
        }
        m_DragRoutine = null;
    }

    void ScrollToward(Vector2 point, Rect rect)
    {
        if (multiLine)
        {
            // Y grows upward here. Shift keeps the anchor, so scrolling only stretches the
            // selection.
            if (point.Y > rect.Top)
                MoveUp(shift: true, goToFirstChar: true);
            else if (point.Y < rect.Bottom)
                MoveDown(shift: true, goToLastChar: true);
        }
        else if (point.X < rect.Left)
        {
            MoveLeft(shift: true, ctrl: false);
        }
        else if (point.X > rect.Right)
        {
            MoveRight(shift: true, ctrl: false);
        }
    }

    /// <summary>In real time, whatever the game's time scale.</summary>
    Wait ScrollWait(float seconds)
    {
        // The wait is kept between passes and rebuilt only when the asked duration changes.
        if (m_WaitForSecondsRealtime is null || m_DragWaitSeconds != seconds)
            (m_WaitForSecondsRealtime, m_DragWaitSeconds) = (Wait.RealSeconds(seconds), seconds);
        return m_WaitForSecondsRealtime;
    }
}
