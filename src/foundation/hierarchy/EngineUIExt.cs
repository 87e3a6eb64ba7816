/*
 * Each setter passes its widget through OrNull and assigns only when something comes back. The
 * value is not checked, so a null sprite or group is assigned like any other.
 */
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.UI.Controls;
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Setters that do nothing when the widget is gone.</summary>
public static class EngineUIExt
{
    public static void SetTextSafe(this TextGraphic? text, string value) => text.OrNull()?.Text = value;

    public static void SetSpriteSafe(this Image? image, Sprite? sprite) => image.OrNull()?.Sprite = sprite;

    public static void SetToggleGroupSafe(this Toggle? toggle, ToggleGroup? group) => toggle.OrNull()?.Group = group;
}
