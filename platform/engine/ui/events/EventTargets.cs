namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>A component that receives UI events while it is active and enabled.</summary>
public interface IEventTarget
{
    /// <summary>False lets an event of this type pass on to the ancestors as if the component were not there.</summary>
    bool Takes(UIEventType type) => true;
}

/// <summary>Is told when the pointer comes onto, or leaves, its object and that object's descendants.</summary>
public interface IHoverTarget : IEventTarget
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IPressTarget : IEventTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickTarget : IEventTarget
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragTarget : IEventTarget
{
    /// <summary>The pointer went down and may go on to drag.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    /// <summary>Carries the movement of the release frame, for which no drag event is sent.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IDropTarget : IEventTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelTarget : IEventTarget
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Can be the selected object, which is the one that the keyboard speaks to.</summary>
public interface ISelectionTarget : IEventTarget
{
    void OnSelect(UIEvent data) { }

    void OnDeselect(UIEvent data) { }

    /// <summary>Called every frame while selected.</summary>
    void OnUpdateSelected(UIEvent data) { }

    void OnMove(MoveEvent data) { }

    void OnSubmit(UIEvent data) { }

    void OnCancel(UIEvent data) { }
}
