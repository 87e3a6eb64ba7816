/*
 * Get finds or adds the listener on an object, and the caller then sets the callbacks that it
 * wants. The handlers override the base ones without calling them, and pass on the listener's own
 * object instead of the event's data.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>An event trigger that hands seven events to single callbacks. Its entries for those seven never run.</summary>
public class EventTriggerListener : EventTrigger
{
    /// <summary>
    /// These are plain delegate fields: assigning one replaces the callbacks already there, while
    /// += adds to them.
    /// </summary>
    public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onDeselect;

    public delegate void VoidDelegate(SceneObject sceneObject);

    public static EventTriggerListener Get(SceneObject sceneObject) => sceneObject.GetOrAdd<EventTriggerListener>();

    /// <summary>
    /// The comparison rests on the order of the enum's values up to Click. These types are taken
    /// even while their callbacks are null; the base decides on the others.
    /// </summary>
    public override bool Takes(UIEventType type) =>
        type is <= UIEventType.Click or UIEventType.Select or UIEventType.Deselect || base.Takes(type);

    public override void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(SceneObject);

    public override void OnPointerDown(PointerEvent pointer) => onDown?.Invoke(SceneObject);

    public override void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(SceneObject);

    public override void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(SceneObject);

    public override void OnPointerUp(PointerEvent pointer) => onUp?.Invoke(SceneObject);

    public override void OnSelect(UIEvent data) => onSelect?.Invoke(SceneObject);

    public override void OnDeselect(UIEvent data) => onDeselect?.Invoke(SceneObject);
}
