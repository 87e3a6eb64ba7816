/*
 * Measures what a frame of a large form costs when nothing changes, in time, allocation and
 * rebuilt graphics, and then how many graphics one changed text rebuilds. BuildForm makes the
 * scene once, and the measurements share it. They run one after another as the results are
 * enumerated, so the text change has to stay last: the others need an untouched form.
 */
using System.Numerics;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.UI;
using Halvrin.Tavrune.Engine.UI.Canvases;
using Halvrin.Tavrune.Engine.UI.Controls;
using Halvrin.Tavrune.Engine.UI.Events;
using Halvrin.Tavrune.Engine.UI.Graphics;
using Halvrin.Tavrune.Engine.UI.Layout;
using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Benchmarks.UI;

/// <summary>A masked, scrolling list of 100 rows, each a button with five images and a text.</summary>
sealed class FormBenchmark() : Benchmark("ui")
{
    /// <summary>
    /// Each row has its own background image besides the icons, which gives 100 × (1 + 4) = 500
    /// images, the number named in the results.
    /// </summary>
    const int Rows = 100, IconsPerRow = 4;

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        var form = BuildForm();
        var graphics = form.GetAllInDescendants<Graphic>();
        var text = form.GetInDescendants<PlainText>()!;
        // The form is built up in its first frames, which must not count as the cost of a still
        // one.
        host.Step(2);

        const string Still = "a still form of 500 images and 100 texts";
        yield return Result.AtMost($"{Still}: one frame", Measure.Milliseconds(() => host.Step()), 1, "ms");
        yield return Result.NoAllocation($"{Still}: one frame", () => host.Step());
        yield return Result.AtMost($"{Still}: rebuilt", RebuiltBy(() => { }), 0, "graphics");
        yield return Result.AtMost("one text changed: rebuilt", RebuiltBy(() => text.Text = "Changed"), 1, "graphics");

        // Counts the graphics whose revision differs after the change and ten frames. ConvertAll
        // keeps the order of the list, so index i finds the same graphic's earlier revision. A
        // graphic rebuilt several times still counts once.
        int RebuiltBy(Action change)
        {
            var before = graphics.ConvertAll(graphic => graphic.Revision);
            change();
            host.Step(10);
            return graphics.Where((graphic, i) => graphic.Revision != before[i]).Count();
        }
    }

    static SceneObject BuildForm()
    {
        var form = new SceneObject("Form", typeof(CanvasScaler), typeof(Raycaster), typeof(EventSystem));
        var view = Node(form, default, typeof(RectClip), typeof(ScrollView));
        var list = Node(view, default, typeof(VerticalGroup));
        // The list can be assigned only now, since it is created as a child of the view that
        // scrolls it.
        view.Get<ScrollView>()!.Content = list.Get<RectNode>();
        for (var i = 0; i < Rows; i++)
        {
            var row = Node(list, new Vector2(600, 7), typeof(Image), typeof(Button));
            for (var icon = 0; icon < IconsPerRow; icon++)
                Node(row, new Vector2(6), typeof(Image));
            Node(row, default).Add<PlainText>().Text = $"Row {i} 第{i}行";
        }
        return form;
    }

    static SceneObject Node(SceneObject parent, Vector2 size, params Type[] components)
    {
        var node = new SceneObject("Node", components);
        node.Transform.SetParent(parent.Transform, keepWorldPose: false);
        node.Add<RectNode>().Apply(new Placement { Size = size });
        return node;
    }
}
