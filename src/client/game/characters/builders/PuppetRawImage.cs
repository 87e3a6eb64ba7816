/*
 * Hands the pointer events on a character's picture to the callbacks that its creator has set, and
 * ignores an event whose callback is null.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

/// <summary>Passes on the presses on the picture of a character.</summary>
public sealed class PuppetRawImage : Component, IPressTarget, IHoverTarget
{
    public Action<PointerEvent>? onPointerDown;
    public Action<PointerEvent>? onPointerUp;
    public Action<PointerEvent>? onPointerExit;

    void IPressTarget.OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke(pointer);

    void IPressTarget.OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke(pointer);

    void IHoverTarget.OnPointerExit(PointerEvent pointer) => onPointerExit?.Invoke(pointer);

    /// <summary>
    /// Lets go of the callbacks' owner, which may outlive the picture.
    /// </summary>
    protected override void OnDestroy() => onPointerDown = onPointerUp = onPointerExit = null;
}
