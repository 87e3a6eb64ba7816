namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Gives an image a material of its own and feeds it two values that an animation may drive.</summary>
public class ImageMaterialViewer : Component
{
    static readonly PropertyId UseRawColor = "_UseRawColor";
    static readonly PropertyId BackColor = "_Backcolor";

    public Image? image;
    public float useRawColor;
    public Color color = Color.White;

    Material? copy;
    float? lastUseRawColor;
    Color? lastColor;

    protected override void OnCreate()
    {
        if (image is null)
            return;
        copy = new Material(image.Material ?? Material.Default);
        image.Material = copy;
    }

    protected override void OnLateUpdate()
    {
        if (copy is null)
            return;
        if (lastUseRawColor != useRawColor)
        {
            copy.SetFloat(UseRawColor, useRawColor);
            lastUseRawColor = useRawColor;
        }
        if (lastColor is not { } last || Differ(last, color))
        {
            copy.SetColor(BackColor, color);
            lastColor = color;
        }
    }

    /// <summary>Colours closer than the engine's tolerance count as the same.</summary>
    internal static bool Differ(Color a, Color b) => Vector4.DistanceSquared(a.ToVector(), b.ToVector()) >= 1e-10f;
}
