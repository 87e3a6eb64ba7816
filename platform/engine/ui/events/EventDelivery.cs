/*
 * Routes a UI event to the components that take it. FindReceiver climbs from an object to the
 * nearest one with a willing component, and Send then calls the willing components on that one
 * object, without climbing further. Both rely on Takes, so an object that was found can also be
 * served, as long as its components do not change in between.
 */
namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>
/// Finds the components that take a UI event and calls them. What one throws is logged and does not reach the others.
/// </summary>
public static class EventDelivery
{
    /// <summary>Delivers the event to the object's own components.</summary>
    public static void Send(SceneObject? receiver, UIEventType type, UIEvent data)
    {
        // By index, since a handler may add components to its object or destroy it.
        for (var i = 0; receiver.IsAlive() && i < receiver.Components.Length; i++)
        {
            var component = receiver.Components[i];
            // Asked just before each call, so a component that an earlier handler has disabled is
            // passed over.
            if (!Takes(component, type))
                continue;
            try
            {
                Call(component, type, data);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, component);
            }
        }
    }

    /// <summary>The object itself or its nearest ancestor with a component that takes the event.</summary>
    public static SceneObject? FindReceiver(SceneObject? start, UIEventType type)
    {
        // The climb begins at the object itself. For a press on a label inside a button, the label
        // has no press target, so the next step tries the button.
        for (var node = start.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (Takes(component, type))
                    return node.SceneObject;
            }
        }
        return null;
    }

    /// <summary>
    /// The interface check comes before the component's own Takes, which can still refuse: an
    /// EventTrigger implements every target interface but takes only types it has entries for.
    /// </summary>
    static bool Takes(Component component, UIEventType type) =>
        component is IEventTarget target && component.IsRunning && Implements(target, type) && target.Takes(type);

    /// <summary>
    /// Types not named here count as selection events: Select, Deselect, UpdateSelected, Move,
    /// Submit and Cancel. A new type needs an arm here as well as a case in Call.
    /// </summary>
    static bool Implements(IEventTarget target, UIEventType type) => type switch
    {
        UIEventType.Enter or UIEventType.Exit => target is IHoverTarget,
        UIEventType.Down or UIEventType.Up => target is IPressTarget,
        UIEventType.Click => target is IClickTarget,
        UIEventType.PotentialDrag or UIEventType.BeginDrag or UIEventType.Drag or UIEventType.EndDrag => target is IDragTarget,
        UIEventType.Drop => target is IDropTarget,
        UIEventType.Scroll => target is IWheelTarget,
        _ => target is ISelectionTarget,
    };

    /// <summary>
    /// Takes has already vouched for the target's interface. The data must fit too: a PointerEvent
    /// for pointer types and a MoveEvent for Move. A wrong one fails the cast, which Send logs like
    /// any handler's exception.
    /// </summary>
    static void Call(object target, UIEventType type, UIEvent data)
    {
        switch (type)
        {
            case UIEventType.Enter: ((IHoverTarget)target).OnPointerEnter((PointerEvent)data); break;
            case UIEventType.Exit: ((IHoverTarget)target).OnPointerExit((PointerEvent)data); break;
            case UIEventType.Down: ((IPressTarget)target).OnPointerDown((PointerEvent)data); break;
            case UIEventType.Up: ((IPressTarget)target).OnPointerUp((PointerEvent)data); break;
            case UIEventType.Click: ((IClickTarget)target).OnPointerClick((PointerEvent)data); break;
            case UIEventType.PotentialDrag: ((IDragTarget)target).OnPotentialDrag((PointerEvent)data); break;
            case UIEventType.BeginDrag: ((IDragTarget)target).OnBeginDrag((PointerEvent)data); break;
            case UIEventType.Drag: ((IDragTarget)target).OnDrag((PointerEvent)data); break;
            case UIEventType.EndDrag: ((IDragTarget)target).OnEndDrag((PointerEvent)data); break;
            case UIEventType.Drop: ((IDropTarget)target).OnDrop((PointerEvent)data); break;
            case UIEventType.Scroll: ((IWheelTarget)target).OnScroll((PointerEvent)data); break;
            case UIEventType.Select: ((ISelectionTarget)target).OnSelect(data); break;
            case UIEventType.Deselect: ((ISelectionTarget)target).OnDeselect(data); break;
            case UIEventType.UpdateSelected: ((ISelectionTarget)target).OnUpdateSelected(data); break;
            case UIEventType.Move: ((ISelectionTarget)target).OnMove((MoveEvent)data); break;
            case UIEventType.Submit: ((ISelectionTarget)target).OnSubmit(data); break;
            case UIEventType.Cancel: ((ISelectionTarget)target).OnCancel(data); break;
        }
    }
}
