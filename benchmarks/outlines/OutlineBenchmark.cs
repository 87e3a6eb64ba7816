/*
 * Builds a form with a text and a glow that targets it, and counts the frames in which the shared
 * static mask has its command buffer enabled. Run lets the scene settle, counts over a long
 * stretch in which nothing is changed, then alters the text once and counts over a short stretch.
 * Both counts come from the same host and label, so the order matters: the still stretch has to
 * come before the change.
 */
using System.Numerics;
using Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;
using Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.UI;
using Halvrin.Tavrune.Engine.UI.Canvases;
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Benchmarks.Outlines;

/// <summary>How often a glowing text of a form is drawn into the shared static mask while nothing about it changes.</summary>
sealed class OutlineBenchmark() : Benchmark("outlines")
{
    const int SettleFrames = 10, StillFrames = 600;

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        var label = Glowing("Lanterns at dusk");
        // The first drawings of a new glow belong to its setup; without these frames they would be
        // counted against the still text, whose limit is 0.
        host.Step(SettleFrames);
        var still = FramesDrawn(host, StillFrames);
        label.Text = "Lanterns at dawn";
        var changed = FramesDrawn(host, SettleFrames);

        yield return Result.AtMost($"a static glowing text left alone for {StillFrames} frames: frames drawn into its mask", still, 0, "frames");
        yield return Result.AtMost("the same text changed once: frames drawn into its mask", changed, 3, "frames");
    }

    static int FramesDrawn(HeadlessHost host, int frames)
    {
        var mask = OutlineConst.GlobalMaskBlurTextureStatic;
        var drawn = 0;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            // The flag is read once after each step, so a frame adds at most 1 however much was
            // drawn in it.
            if (mask.enableCmdBuffer)
                drawn++;
        }
        return drawn;
    }

    static PlainText Glowing(string text)
    {
        var form = new SceneObject("Form", typeof(CanvasScaler));
        var label = Node(form, "Title", new Vector2(400, 60)).Add<PlainText>();
        label.Text = text;
        label.Size = 32;
        var glow = Node(form, "Glow", new Vector2(400, 60));
        var light = Node(glow, "Light", new Vector2(400, 60), typeof(RawImage), typeof(OutlineLightRenderUIToolkit));
        // The node is inactive while the controller is added and given its light node, so the
        // reference is already set when the node becomes active.
        glow.Active = false;
        var controller = glow.Add<OutLineControllerUIToolkit>();
        controller.mOutlineLightNode = light.Transform;
        glow.Active = true;
        controller.SetTarget(label.SceneObject);
        return label;
    }

    static SceneObject Node(SceneObject parent, string name, Vector2 size, params Type[] components)
    {
        var node = new SceneObject(name, components);
        node.Transform.SetParent(parent.Transform, keepWorldPose: false);
        node.Add<RectNode>().Apply(new Placement { Size = size });
        return node;
    }
}
