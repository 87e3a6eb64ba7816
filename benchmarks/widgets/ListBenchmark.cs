/*
 * Checks that the cost of scrolling a virtualised grid doesn't grow with the number of its items.
 * FrameWhileScrolling builds a new host and list for each call, drags it back and forth and
 * returns the time of one frame with the number of cell objects. Run alternates between the long
 * and the short list, compares the medians, and finally has StillFrame check that a resting list
 * allocates nothing.
 */
using System.Numerics;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.UI;
using Halvrin.Tavrune.Engine.UI.Canvases;
using Halvrin.Tavrune.Engine.UI.Events;
using Halvrin.Tavrune.Engine.UI.Graphics;
using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Benchmarks.Widgets;

/// <summary>A frame of dragging a virtualised grid back and forth, for a long list and for a short one.</summary>
sealed class ListBenchmark() : Benchmark("widgets")
{
    const int Short = 100, Long = 100_000;

    /// <summary>Drags of one direction before turning, far enough to recycle pages and short enough to stay clear of the ends.</summary>
    const int StrokeFrames = 40;

    /// <summary>
    /// A stroke covers 40 × 37 = 1480 units, more than twice the height of the 600-unit holder. The
    /// short list's 100 items in 4 columns make 25 rows of about 104 units, some 2600 in all, which
    /// leaves room for it.
    /// </summary>
    const float DragPerFrame = 37;

    /// <summary>
    /// An odd number of rounds gives a true middle value. Several frames go into one sample because
    /// a single one is too short to time well.
    /// </summary>
    const int Rounds = 5, FramesPerSample = 10;

    public override IEnumerable<Result> Run()
    {
        // Frames this short are at the mercy of the machine, so the two lists take turns and each keeps its median.
        var (longFrames, shortFrames) = (new List<double>(), new List<double>());
        // Overwritten in each round, so the result names the counts of the last one.
        var (longCells, shortCells) = (0, 0);
        for (var round = 0; round < Rounds; round++)
        {
            (var frame, longCells) = FrameWhileScrolling(Long);
            longFrames.Add(frame);
            (frame, shortCells) = FrameWhileScrolling(Short);
            shortFrames.Add(frame);
        }
        // The ratio stays near 1 as long as a frame's work depends on the visible cells; the limit
        // leaves 20% for noise.
        var (longFrame, shortFrame) = (Median(longFrames), Median(shortFrames));
        yield return Result.AtMost(
            $"a frame of scrolling {Long:N0} items against {Short}, with {longCells} and {shortCells} cells", longFrame / shortFrame, 1.2,
            "times");
        yield return StillFrame();
    }

    static Result StillFrame()
    {
        using var host = new HeadlessHost();
        var list = BuildList();
        list.Refresh(Long);
        host.Step(2);
        return Result.NoAllocation($"a still list of {Long:N0} items: one frame", () => host.Step());
    }

    static (double Milliseconds, int Cells) FrameWhileScrolling(int items)
    {
        using var host = new HeadlessHost();
        var list = BuildList();
        list.Refresh(items);
        host.Step(2);

        var pointer = new PointerEvent();
        var frame = 0;
        list.OnBeginDrag(pointer);
        var milliseconds = Measure.Milliseconds(() =>
        {
            for (var i = 0; i < FramesPerSample; i++)
            {
                // Integer division numbers the strokes: frames 0 to 39 give 0 and drag by +37,
                // frames 40 to 79 give 1 and drag by -37, and frame 80 starts over. The two
                // strokes cancel out, so the list doesn't drift. The counter lives outside the
                // lambda because a stroke spans four samples of ten frames.
                pointer.Delta = new Vector2(0, frame++ / StrokeFrames % 2 == 0 ? DragPerFrame : -DragPerFrame);
                list.OnDrag(pointer);
                host.Step();
            }
        }, samples: 101);
        // The measured time is that of a whole sample, hence the division. The cells are counted
        // after the scrolling, so those added on the way are included.
        return (milliseconds / FramesPerSample, list.cellObjectCount);
    }

    /// <summary>
    /// Takes the element at index Count / 2 after sorting: the third smallest of five, the upper of
    /// the two middle ones for an even count. An empty list throws.
    /// </summary>
    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// The template and layout are set here, before the callers' Refresh asks the list to show its
    /// items.
    /// </summary>
    static ScrollAreaList BuildList()
    {
        var form = new SceneObject("Form", typeof(CanvasScaler), typeof(Raycaster), typeof(EventSystem));
        var holder = Node(form, new Vector2(440, 600), typeof(Image), typeof(RectClip));
        var cell = Node(holder, new Vector2(100, 100), typeof(Image));
        Node(cell, new Vector2(90, 30)).Add<PlainText>().Text = "Cell";
        var list = holder.Add<ScrollAreaList>();
        list.direction = ScrollAreaBase.Direction.Vertical;
        list.templateCell = cell;
        list.pageLayout.columns = 4;
        list.pageLayout.space = 4;
        return list;
    }

    static SceneObject Node(SceneObject parent, Vector2 size, params Type[] components)
    {
        var node = new SceneObject("Node", components);
        node.Transform.SetParent(parent.Transform, keepWorldPose: false);
        node.Add<RectNode>().Apply(new Placement { Size = size });
        return node;
    }
}
