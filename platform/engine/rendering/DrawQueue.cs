/*
 * Enabled drawables register in one shared list, from which DrawAll gathers those that a camera or
 * the overlay shows. Each renderer goes to the queue of its nearest running sorting group, or to
 * Top without one, and a group is itself an entry in the queue above it. Drawing Top thus draws
 * the whole tree, as a group's Draw sorts and empties its own queue.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>Picks what a camera sees and draws it in order. Each sorting group has a queue of its own.</summary>
sealed class DrawQueue
{
    /// <summary>
    /// In no lasting order, because Remove fills a gap with the last item. An item's QueueSlot is
    /// its index here.
    /// </summary>
    static readonly List<Drawable> Running = [];
    static readonly DrawQueue Top = new();

    readonly List<Entry> entries = [];

    readonly record struct Entry(Drawable Item, (int, int, int) Key, float Depth) : IComparable<Entry>
    {
        /// <summary>
        /// Depth is compared in reverse, so the farther item draws first. The id settles ties,
        /// since the sort is unstable.
        /// </summary>
        public int CompareTo(Entry other) =>
            Key != other.Key ? Key.CompareTo(other.Key)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Item.InstanceId.CompareTo(other.Item.InstanceId);
    }

    readonly record struct View(Vector3 Eye, Matrix4x4 EyeToClip)
    {
        static readonly Box Clip = new(Vector3.Zero, new(2));

        public bool Shows(Box bounds) => (bounds with { Center = bounds.Center - Eye }).MappedBy(EyeToClip).Overlaps(Clip);

        public float DepthOf(Vector3 point) => Vector3.Transform(point - Eye, EyeToClip).Z;
    }

    public static void Add(Drawable item)
    {
        item.QueueSlot = Running.Count;
        Running.Add(item);
    }

    public static void Remove(Drawable item)
    {
        // A drawable that is not listed may hold a stale slot, so the slot counts only if it leads
        // back to the item.
        if (Running.ElementAtOrDefault(item.QueueSlot) != item)
            return;
        // With five items, removing slot 1 moves the item of slot 4 there and shifts no other.
        Running[^1].QueueSlot = item.QueueSlot;
        Running[item.QueueSlot] = Running[^1];
        Running.RemoveAt(Running.Count - 1);
    }

    /// <summary>A value that changes when anything on the layers would draw differently: it comes, goes, moves or changes its look.</summary>
    public static int Signature(int layerMask)
    {
        var signature = new HashCode();
        foreach (var item in Running)
        {
            if (!Layers.Includes(layerMask, item.SceneObject.Layer))
                continue;
            signature.Add(item.InstanceId);
            signature.Add(item.Transform.LocalToWorld);
            signature.Add(item.SortKey);
            signature.Add(item.Look());
        }
        return signature.ToHashCode();
    }

    public static void DrawAll(DrawContext context)
    {
        var camera = context.Camera;
        // The overlay's default view has a zero matrix, so all depths are 0 and only key and id
        // decide.
        var view = camera is null ? default : new View(camera.Transform.Position, camera.EyeToClip);
        foreach (var item in Running)
            if (item.IsSeenBy(camera) && (camera is null || item.CullBounds is not { } bounds || view.Shows(bounds)))
                Enqueue(item, item is Renderer ? GroupFrom(item.Transform) : null, view);
        Top.DrawAndEmpty(context);
        context.Flush();
    }

    public void DrawAndEmpty(DrawContext context)
    {
        CollectionsMarshal.AsSpan(entries).Sort();
        foreach (var entry in entries)
        {
            try
            {
                entry.Item.Draw(context);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, entry.Item);
            }
        }
        entries.Clear();
    }

    static void Enqueue(Drawable item, SortingGroup? group, in View view)
    {
        // An empty queue means that the group has no place yet in this pass. For the first sprite
        // in group B inside group A, A enters Top, B enters A, then the sprite enters B; the next
        // sprite in B adds only itself.
        if (group is { Members.entries.Count: 0 })
            Enqueue(group, GroupFrom(group.Transform.Parent), view);
        (group?.Members ?? Top).entries.Add(new(item, item.SortKey, view.DepthOf(item.Transform.Position)));
    }

    static SortingGroup? GroupFrom(Transform? node)
    {
        for (; node is not null && SortingGroup.RunningCount > 0; node = node.Parent)
            if (node.Get<SortingGroup>() is { IsRunning: true } group)
                return group;
        return null;
    }
}
