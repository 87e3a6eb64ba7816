/*
 * Passes each UI event on to the signals of the entries with the same type. EventDelivery asks
 * Takes first, which looks for a matching entry, and then calls the handler for the type; every
 * handler ends in Raise. Entries can therefore be added or removed at any time, and the next event
 * follows the new list.
 */
namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>Hands UI events to listeners by type. Events for which it has no entry pass on to the ancestors.</summary>
public class EventTrigger
    : Component, IHoverTarget, IPressTarget, IClickTarget, IDragTarget, IDropTarget, IWheelTarget, ISelectionTarget
{
    public List<Entry> Entries { get; set; } = [];

    /// <summary>The first entry of the type.</summary>
    public Entry? Find(UIEventType type)
    {
        foreach (var entry in Entries)
        {
            if (entry.Type == type)
                return entry;
        }
        return null;
    }

    // Pointer-up goes to whoever took the pointer-down.
    public virtual bool Takes(UIEventType type) =>
        Find(type) is not null || (type == UIEventType.Down && Find(UIEventType.Up) is not null);

    public virtual void OnPointerEnter(PointerEvent pointer) => Raise(UIEventType.Enter, pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Raise(UIEventType.Exit, pointer);

    /// <summary>
    /// With an entry for Up but none for Down this raises nothing, yet taking the event makes this
    /// object the pressed one.
    /// </summary>
    public virtual void OnPointerDown(PointerEvent pointer) => Raise(UIEventType.Down, pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Raise(UIEventType.Up, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => Raise(UIEventType.Click, pointer);

    /// <summary>
    /// Pointer sends this to the object it chose by Drag, BeginDrag or EndDrag, so an entry for
    /// PotentialDrag alone does not make this object the receiver.
    /// </summary>
    public void OnPotentialDrag(PointerEvent pointer) => Raise(UIEventType.PotentialDrag, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Raise(UIEventType.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(UIEventType.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(UIEventType.EndDrag, pointer);

    public void OnDrop(PointerEvent pointer) => Raise(UIEventType.Drop, pointer);

    public void OnScroll(PointerEvent pointer) => Raise(UIEventType.Scroll, pointer);

    public virtual void OnSelect(UIEvent data) => Raise(UIEventType.Select, data);

    public virtual void OnDeselect(UIEvent data) => Raise(UIEventType.Deselect, data);

    public void OnUpdateSelected(UIEvent data) => Raise(UIEventType.UpdateSelected, data);

    public void OnMove(MoveEvent data) => Raise(UIEventType.Move, data);

    public void OnSubmit(UIEvent data) => Raise(UIEventType.Submit, data);

    public void OnCancel(UIEvent data) => Raise(UIEventType.Cancel, data);

    void Raise(UIEventType type, UIEvent data)
    {
        // By index, since a listener may add an entry, which would break a foreach. One added at
        // the end with the same type is raised in this same pass.
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Type == type)
                Entries[i].Signal.Raise(data);
        }
    }

    public sealed class Entry
    {
        public UIEventType Type { get; set; }

        public Signal<UIEvent> Signal { get; set; } = new();
    }
}
