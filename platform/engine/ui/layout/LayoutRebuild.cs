namespace Halvrin.Tavrune.Engine.UI.Layout;

/// <summary>Measures nodes and runs their layout controllers: all widths from the top down, then all heights.</summary>
public static class LayoutRebuild
{
    // Layouts that keep disturbing one another get the next frame, not this one for ever.
    const int MaxPassesPerFrame = 4;

    static readonly List<RectNode> Marked = [];
    static readonly List<RectNode> Running = [];

    static LayoutRebuild() => Host.Stopping += Marked.Clear;

    /// <summary>Has the layout that the node takes part in redone before the frame is drawn.</summary>
    public static void Mark(RectNode? node)
    {
        if (node.IsGone())
            return;
        var root = node;
        while (root.Parent is RectNode parent && parent.SceneObject.HasRunning<LayoutGroup>())
            root = parent;
        if (root.SceneObject.HasRunning<ILayoutController>() && !Marked.Contains(root) && !Running.Contains(root))
            Marked.Add(root);
    }

    /// <summary>Redoes the layout of the node and of the layouts nested in it, at once.</summary>
    public static void Now(RectNode node)
    {
        Running.Add(node);
        try
        {
            Arrange(node, Axis.Horizontal);
            Arrange(node, Axis.Vertical);
        }
        finally
        {
            Running.RemoveAt(Running.Count - 1);
        }
    }

    /// <summary>What the node's components ask for together. No figure of the result is negative.</summary>
    public static LayoutRequest Measure(RectNode node, Axis axis)
    {
        Vote min = new(), preferred = new(), flexible = new();
        foreach (var source in node.SceneObject.Running<ILayoutSource>())
        {
            var request = source.Request(axis);
            min.Cast(request.Min, source.LayoutPriority);
            preferred.Cast(request.Preferred, source.LayoutPriority);
            flexible.Cast(request.Flexible, source.LayoutPriority);
        }
        return new LayoutRequest(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static void RunMarked()
    {
        for (var pass = 0; pass < MaxPassesPerFrame && Marked.Count > 0; pass++)
            RunPass();
    }

    static void RunPass()
    {
        foreach (var node in Marked.OrderBy(Depth).ToArray())
        {
            Marked.Remove(node);
            if (node.IsAlive())
                EngineLog.Guard(() => Now(node), node);
        }
    }

    static void Arrange(RectNode node, Axis axis)
    {
        if (!node.SceneObject.HasRunning<ILayoutController>())
            return;

        // A node takes its own size before it shares that size out among its children.
        foreach (var controller in node.SceneObject.Running<ILayoutController>())
        {
            if (controller is not LayoutGroup)
                controller.Arrange(axis);
        }
        foreach (var group in node.SceneObject.Running<LayoutGroup>())
            group.Arrange(axis);

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i] is RectNode child)
                Arrange(child, axis);
        }
    }

    static int Depth(Transform node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;

    struct Vote()
    {
        int priority = int.MinValue;

        public float Value { get; private set; }

        public void Cast(float figure, int weight)
        {
            if (figure < 0 || weight < priority)
                return;
            Value = weight > priority ? figure : MathF.Max(Value, figure);
            priority = weight;
        }
    }
}
