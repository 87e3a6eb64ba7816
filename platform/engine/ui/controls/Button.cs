namespace Halvrin.Tavrune.Engine.UI.Controls;

/// <summary>Raises <see cref="Clicked"/> on a click, or on a submit while selected.</summary>
public class Button : Selectable, IClickTarget
{
    public Signal Clicked { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Clicked.Raise();
    }

    public override void OnSubmit(UIEvent data)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
