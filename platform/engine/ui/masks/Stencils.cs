namespace Halvrin.Tavrune.Engine.UI.Masks;

/// <summary>
/// How a material uses the stencil. A mask at depth d owns bit d, and is drawn only where all lower bits are set.
/// </summary>
public readonly record struct StencilSettings(
    int Reference, StencilAction Action, int ReadMask, int WriteMask, bool IsVisible = true)
{
    /// <summary>Draws only inside that many masks.</summary>
    public static StencilSettings Inside(int depth) => new(BitsBelow(depth), StencilAction.Keep, BitsBelow(depth), WriteMask: 0);

    /// <summary>Sets the mask's own bit.</summary>
    public static StencilSettings Push(int depth, bool isVisible) =>
        new(BitsBelow(depth + 1), StencilAction.Replace, BitsBelow(depth), WriteMask: 1 << depth, isVisible);

    /// <summary>Clears the mask's own bit again.</summary>
    public static StencilSettings Pop(int depth) =>
        new(BitsBelow(depth), StencilAction.Zero, BitsBelow(depth), WriteMask: 1 << depth, IsVisible: false);

    static int BitsBelow(int depth) => (1 << depth) - 1;
}

/// <summary>The nesting of stencil masks, and the copies of materials that they share.</summary>
public static class Stencils
{
    public const int MaxDepth = 8;

    const int AllChannels = 0b1111;

    static readonly List<Variant> Variants = [];

    static Stencils() => Frame.Hook(FrameStage.Clipping, () => Variants.ForEach(variant => variant.Refresh()));

    /// <summary>The number of masks at work above the node. Masks do not reach into a canvas that sorts on its own.</summary>
    public static int DepthAbove(Transform node)
    {
        var depth = 0;
        for (var above = Canvas.ParentInDrawing(node); above is not null; above = Canvas.ParentInDrawing(above))
            depth += above.Get<IStencilMask>() is { IsMasking: true } ? 1 : 0;
        return Math.Min(depth, MaxDepth);
    }

    /// <summary>
    /// A copy of the material with these settings, which keeps following its values. Each call needs a release.
    /// </summary>
    public static Material Acquire(Material original, StencilSettings settings)
    {
        if (Variants.Find(variant => variant.Original == original && variant.Settings == settings) is not { } found)
            Variants.Add(found = new Variant(original, settings));
        found.Users++;
        return found.Copy;
    }

    public static void Release(Material? copy)
    {
        if (copy is null || Variants.Find(variant => variant.Copy == copy) is not { } found || --found.Users > 0)
            return;
        Variants.Remove(found);
        copy.DestroyNow();
    }

    /// <summary>A mask on the object began or ceased to work.</summary>
    public static void NotifyChanged(SceneObject mask) =>
        mask.GetAllInDescendants<Graphic>().ForEach(graphic => graphic.MarkMaterialDirty());

    sealed class Variant
    {
        public Variant(Material original, StencilSettings settings)
        {
            (Original, Settings, Copy) = (original, settings, new Material(original));
            if (settings.WriteMask != 0)
                Copy.SetKeyword(Keywords.AlphaClip, true);
            Refresh();
        }

        public Material Original { get; }

        public StencilSettings Settings { get; }

        public Material Copy { get; }

        public int Users { get; set; }

        public void Refresh()
        {
            Copy.Values.CopyFrom(Original.Values);
            Copy.SetFloat(PropertyId.Stencil, Settings.Reference);
            Copy.SetFloat(PropertyId.StencilTest, (int)(Settings.ReadMask == 0 ? StencilTest.Always : StencilTest.Equal));
            Copy.SetFloat(PropertyId.StencilAction, (int)Settings.Action);
            Copy.SetFloat(PropertyId.StencilReadMask, Settings.ReadMask);
            Copy.SetFloat(PropertyId.StencilWriteMask, Settings.WriteMask);
            Copy.SetFloat(PropertyId.ColorMask, Settings.IsVisible ? AllChannels : 0);
        }
    }
}
