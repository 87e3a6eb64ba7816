/*
 * Turns the graphics drawn with a canvas into as few draw calls as their order allows. Update
 * collects entries from the node tree and compares them with the last frame's; on a difference
 * Rebuild maps the geometry into the root canvas's space and fills the batches. Draw submits those
 * batches with the root's matrix, so Update has to run first. Batches and both entry lists are
 * kept and refilled.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.UI.Canvases;

/// <summary>
/// A canvas's triangles in the space of its root, with neighbours of the same material, texture and clip joined. Each frame
/// it walks the hierarchy and notes what it sees; only when the notes differ from the last does it touch a vertex.
/// </summary>
sealed class CanvasBatches
{
    static readonly PropertyId ClipRect = "_ClipRect", WorldToCanvas = "_World2Canvas";

    readonly List<Batch> batches = [];
    List<Entry> entries = [], previous = [];
    Canvas root = null!;
    /// <summary>
    /// How many batches at the front of the list hold current geometry; those after them are
    /// leftovers kept for reuse.
    /// </summary>
    int used;

    public int Revision { get; private set; }

    public void Update(Canvas canvas)
    {
        root = canvas.Root;
        (entries, previous) = (previous, entries);
        entries.Clear();
        // The walk starts at the canvas, so the opacity of its ancestors is multiplied in
        // beforehand; Collect adds the canvas node's own.
        Collect(canvas.Transform, OpacityAbove(canvas.Transform), clip: null);
        if (!CollectionsMarshal.AsSpan(entries).SequenceEqual(CollectionsMarshal.AsSpan(previous)))
            Rebuild();
    }

    public void Draw(DrawContext context, Transform space)
    {
        for (var i = 0; i < used; i++)
            context.Draw(batches[i].Geometry.Vertices, batches[i].Geometry.Indices, space.LocalToWorld, batches[i].Paint(space));
    }

    static float OpacityOf(Transform node) => node.Get<Opacity>() is { IsRunning: true } opacity ? opacity.Alpha : 1;

    /// <summary>
    /// Multiplies up to the top of the tree: 0.5 under 0.5 gives 0.25. A node without a running
    /// Opacity counts as 1.
    /// </summary>
    static float OpacityAbove(Transform node) => node.Parent is { } parent ? OpacityOf(parent) * OpacityAbove(parent) : 1;

    void Collect(Transform node, float opacity, Rect? clip)
    {
        opacity *= OpacityOf(node);
        var renderer = node.Get<GeometryRenderer>() is { IsRunning: true } running ? running : null;
        // Added before the children, so that the node is drawn beneath them.
        if (renderer is not null)
            entries.Add(new Entry(renderer, renderer.DrawnMaterial, renderer.Revision, node.WorldVersion, opacity, clip));

        var inner = clip;
        if (node.Get<RectClip>() is { IsRunning: true } own)
        {
            // A node's clip binds its children, not its own graphic, whose entries keep the clip
            // from above. Nested clips narrow to their intersection.
            var bounds = own.RectNode.BoundsIn(root.Transform);
            inner = clip?.Intersect(bounds) ?? bounds;
        }
        foreach (var child in node.Children)
        {
            if (Canvas.IsDrawnWithParent(child))
                Collect(child, opacity, inner);
        }

        // Draws the node's geometry a second time with another material, after all that lies below
        // the node.
        if (renderer?.PopMaterial is { } pop)
            entries.Add(new Entry(renderer, pop, renderer.Revision, node.WorldVersion, opacity, clip));
    }

    void Rebuild()
    {
        Revision++;
        used = 0;
        var worldToCanvas = root.Transform.WorldToLocal;

        // What the window or the camera shows of the canvas. A resize moves the root, which rebuilds the batches.
        Rect? view = root.Mode == CanvasMode.World ? null : root.RectNode.Rect;
        foreach (var entry in entries)
        {
            var renderer = entry.Renderer;
            var tint = renderer.Tint with { A = renderer.Tint.A * entry.Opacity };
            if (renderer.IsTransparent || tint.A <= 0)
                continue;

            var toCanvas = renderer.Transform.LocalToWorld * worldToCanvas;
            if (renderer.SnapsToPixels)
                toCanvas.Translation = root.SnapToPixels(toCanvas.Translation);
            // Both rectangles are in the root's space, so geometry wholly outside its clip is
            // dropped before it can start a batch.
            if (entry.Clip is { } clip && !clip.Overlaps(renderer.GeometryBounds.MappedBy(toCanvas)))
                continue;

            // The view narrowed by the clip, or whichever of the two exists. It is null for an
            // unclipped entry on a world canvas, which then takes the general path below.
            var seen = entry.Clip is { } within ? view?.Intersect(within) ?? within : view;
            if (renderer.IsOnlyQuads && seen is { } area)
            {
                // A text of a hundred thousand letters on one line sends almost all of them off the screen, where they
                // cost as much to draw as those on it.
                foreach (ref var vertex in BatchFor(entry).Geometry.AppendQuadsWithin(renderer.Geometry, toCanvas, area))
                {
                    // The matrix was already passed to the append call, so only the tint is left
                    // to apply here.
                    if (tint != Color.White)
                        vertex.Color = (Color)vertex.Color * tint;
                }
                continue;
            }
            foreach (ref var vertex in BatchFor(entry).Geometry.Append(renderer.Geometry))
            {
                vertex.Position = Vector3.Transform(vertex.Position, toCanvas);
                if (tint != Color.White)
                    vertex.Color = (Color)vertex.Color * tint;
            }
        }
    }

    Batch BatchFor(in Entry entry)
    {
        var look = new Look(entry.Material.OrNull() ?? Material.Default, entry.Renderer.DrawnTexture, entry.Clip);
        // Only the last batch may be joined, because adding to an earlier one would change the
        // drawing order: looks A, B, A make three batches.
        if (used > 0 && batches[used - 1].Look == look)
            return batches[used - 1];
        if (used == batches.Count)
            batches.Add(new Batch());
        batches[used].Begin(look);
        return batches[used++];
    }

    /// <summary>
    /// Equality of these fields, in order, decides whether to rebuild, so a change in a renderer's
    /// tint, texture or geometry takes effect only once one of them differs.
    /// </summary>
    readonly record struct Entry(
        GeometryRenderer Renderer, Material? Material, int Revision, int WorldVersion, float Opacity, Rect? Clip);

    readonly record struct Look(Material Material, Texture? Texture, Rect? Clip);

    sealed class Batch
    {
        Material? clipping, clippingSource;

        public VertexBuilder Geometry { get; } = new();

        public Look Look { get; private set; }

        public void Begin(Look look)
        {
            Look = look;
            Geometry.Clear();
        }

        public Paint Paint(Transform space) =>
            new(Look.Clip is { } clip ? Clipping(clip, space) : Look.Material, Look.Texture.OrNull());

        Material Clipping(Rect clip, Transform space)
        {
            // The copy outlives rebuilds and is made again only when the batch gets a different
            // source material.
            if (clipping is null || clippingSource != Look.Material)
            {
                (clipping, clippingSource) = (new Material(Look.Material), Look.Material);
                clipping.SetKeyword(Keywords.RectClip, true);
            }
            // Copied at each paint, so later changes to the source's values come through; the
            // clip's own values are set afterwards, so that the copy can't replace them.
            clipping.Values.CopyFrom(Look.Material.Values);
            clipping.SetVector(ClipRect, new Vector4(clip.Left, clip.Bottom, clip.Right, clip.Top));
            clipping.SetMatrix(WorldToCanvas, space.WorldToLocal);
            return clipping;
        }
    }
}
