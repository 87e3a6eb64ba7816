namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>
/// Shows a child of its object while the pointer is over it, so that a button whose look is its art, such as a stone of a
/// map or a plate of a unit, shows that it can be clicked. A button that is not interactable shows nothing.
/// </summary>
public class HoverMarkComponent : Component, IHoverTarget
{
    /// <summary>The name of the child to show.</summary>
    public string mark = "Hover";

    bool isHovered;

    public void OnPointerEnter(PointerEvent pointer) => Show(true);

    public void OnPointerExit(PointerEvent pointer) => Show(false);

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(false);

    void Show(bool hovered)
    {
        isHovered = hovered;
        if (Transform.Find(mark)?.SceneObject is { } child)
            child.Active = isHovered && Get<Selectable>() is not { Interactable: false };
    }
}
