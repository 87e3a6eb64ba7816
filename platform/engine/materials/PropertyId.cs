using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>The name of a shader property as a number. A name converts to one; keep the result where speed matters.</summary>
public readonly record struct PropertyId(int Number)
{
    static readonly ConcurrentDictionary<string, int> Numbers = [];
    static int last;

    public static PropertyId MainTexture { get; } = "_MainTex";

    /// <summary>The main texture's tiling in x and y and its offset in z and w.</summary>
    public static PropertyId MainTextureWindow { get; } = "_MainTex_ST";

    public static PropertyId Color { get; } = "_Color";
    public static PropertyId Stencil { get; } = "_Stencil";
    public static PropertyId StencilTest { get; } = "_StencilComp";
    public static PropertyId StencilAction { get; } = "_StencilOp";
    public static PropertyId StencilReadMask { get; } = "_StencilReadMask";
    public static PropertyId StencilWriteMask { get; } = "_StencilWriteMask";

    /// <summary>The channels written: 8 red, 4 green, 2 blue, 1 alpha.</summary>
    public static PropertyId ColorMask { get; } = "_ColorMask";

    public static PropertyId Of(string name) => new(Numbers.GetOrAdd(name, _ => Interlocked.Increment(ref last)));

    public static implicit operator PropertyId(string name) => Of(name);
}

/// <summary>The values of "_StencilComp": how the reference must compare with the stencil for a pixel to be drawn.</summary>
public enum StencilTest { Off, Never, Less, Equal, LessOrEqual, Greater, NotEqual, GreaterOrEqual, Always }

/// <summary>The values of "_StencilOp": what a drawn pixel does to the stencil.</summary>
public enum StencilAction { Keep, Zero, Replace, Increment, Decrement, Invert }

/// <summary>The keywords that every shader honours.</summary>
public static class Keywords
{
    /// <summary>Draws only inside "_ClipRect", a rectangle in the space that "_World2Canvas" leads to.</summary>
    public const string RectClip = "RECT_CLIP";

    /// <summary>Leaves out transparent pixels altogether, so that they do not touch the stencil.</summary>
    public const string AlphaClip = "ALPHA_CLIP";

    /// <summary>Fades by "_SoftMask", stretched over "_SoftMaskRect" in the space that "_WorldToMask" leads to.</summary>
    public const string SoftMask = "SOFT_MASK";

    /// <summary>A soft mask whose texture stretches only in the border between "_SoftMaskRect" and "_SoftMaskBorder".</summary>
    public const string SoftMaskSliced = "SOFT_MASK_SLICED";

    /// <summary>A sliced soft mask that repeats its middle "_SoftMaskTileRepeat" times.</summary>
    public const string SoftMaskTiled = "SOFT_MASK_TILED";
}
