/*
 * Turns a paint's blend, colour mask and stencil settings into OpenGL state, and remembers what it
 * last set so that an equal request costs no call to the device. Apply runs before a draw, while
 * AllowAllWrites opens the masks for work that no paint governs; the next Apply then puts back
 * whatever differs. The static questions read the paint alone, so they can be asked before Apply.
 * The remembered values hold only while nothing else changes these states.
 */
using Silk.NET.OpenGL;

namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>Sets blending, the stencil and the colour mask, each only when it changes.</summary>
sealed class GlStates(GL gl)
{
    const int AllChannels = 0b1111;

    // In the order of the engine's StencilTest and StencilAction.
    static readonly GLEnum[] Tests =
    [
        GLEnum.Always, GLEnum.Never, GLEnum.Less, GLEnum.Equal, GLEnum.Lequal,
        GLEnum.Greater, GLEnum.Notequal, GLEnum.Gequal, GLEnum.Always,
    ];

    /// <summary>
    /// The first entry leaves the stencil alone. Numbers outside the table are clamped by ActionOf,
    /// so 7 acts as 5, Invert.
    /// </summary>
    static readonly GLEnum[] Actions = [GLEnum.Keep, GLEnum.Zero, GLEnum.Replace, GLEnum.Incr, GLEnum.Decr, GLEnum.Invert];

    /// <summary>
    /// Matches a new context, where blending is off; the full channel mask below does likewise.
    /// </summary>
    Blend blend = Blend.Replace;
    /// <summary>
    /// Null until first set, so the first request reaches the device whatever it asks for.
    /// </summary>
    Stencil? stencil;
    int channels = AllChannels;

    readonly record struct Stencil(GLEnum Test, GLEnum Action, int Reference, int ReadMask, int WriteMask);

    public void Apply(in Paint paint)
    {
        SetBlend(paint.Blend);
        SetChannels(paint.Integer(PropertyId.ColorMask));
        SetStencil(new(
            TestOf(paint),
            ActionOf(paint),
            paint.Integer(PropertyId.Stencil),
            paint.Integer(PropertyId.StencilReadMask),
            paint.Integer(PropertyId.StencilWriteMask)));
    }

    /// <summary>Whether drawing with the paint reads or writes the stencil.</summary>
    public static bool UsesStencil(in Paint paint) =>
        TestOf(paint) != GLEnum.Always || ActionOf(paint) != GLEnum.Keep;

    /// <summary>
    /// Bits above the four channels are ignored, so 31 counts as all channels just as 15 does.
    /// </summary>
    public static bool WritesAllChannels(in Paint paint) => (paint.Integer(PropertyId.ColorMask) & AllChannels) == AllChannels;

    /// <summary>Clearing obeys the write masks.</summary>
    public void AllowAllWrites()
    {
        SetChannels(AllChannels);
        SetStencil(new(GLEnum.Always, GLEnum.Keep, 0, byte.MaxValue, byte.MaxValue));
    }

    static GLEnum TestOf(in Paint paint) => Tests[Math.Clamp(paint.Integer(PropertyId.StencilTest), 0, Tests.Length - 1)];

    static GLEnum ActionOf(in Paint paint) =>
        Actions[Math.Clamp(paint.Integer(PropertyId.StencilAction), 0, Actions.Length - 1)];

    void SetBlend(Blend wanted)
    {
        if (blend == wanted)
            return;
        blend = wanted;
        Switch(EnableCap.Blend, wanted != Blend.Replace);
        // The default expects colour already multiplied by alpha: 0.5 at alpha 0.5 over 1 gives
        // 0.5 + 0.5 * 1 = 1. Additive and Multiply keep the target's alpha, by weights of zero and
        // one.
        var (color, colorBelow, alpha, alphaBelow) = wanted switch
        {
            Blend.Additive => (GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One),
            Blend.Multiply => (GLEnum.DstColor, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One),
            Blend.Sum => (GLEnum.One, GLEnum.One, GLEnum.One, GLEnum.One),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        gl.BlendFuncSeparate(color, colorBelow, alpha, alphaBelow);
    }

    void SetChannels(int wanted)
    {
        // From the highest bit down: red, green, blue, alpha. A mask of 14 writes colour and keeps
        // the target's alpha.
        if (channels != wanted)
            gl.ColorMask((wanted & 8) != 0, (wanted & 4) != 0, (wanted & 2) != 0, (wanted & 1) != 0);
        channels = wanted;
    }

    void SetStencil(Stencil wanted)
    {
        if (stencil == wanted)
            return;
        stencil = wanted;
        // A software rasteriser pays for the test on every pixel, even one that always passes.
        Switch(EnableCap.StencilTest, wanted is not { Test: GLEnum.Always, Action: GLEnum.Keep });
        gl.StencilFunc(wanted.Test, wanted.Reference, (uint)wanted.ReadMask);
        // The action runs only where the test passes; a pixel that fails leaves the stencil as it
        // was.
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, wanted.Action);
        // Set even with the test switched off, because clearing the stencil still obeys this mask.
        gl.StencilMask((uint)wanted.WriteMask);
    }

    void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
