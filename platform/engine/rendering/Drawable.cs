namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>
/// Anything with a place in the drawing order: by sorting layer, then order, then material queue, then far to near.
/// </summary>
public abstract class Drawable : Component
{
    int layerRank;

    /// <summary>One of <see cref="SortingLayers.Names"/>; any other name sorts as the default layer.</summary>
    public string SortingLayer
    {
        get;
        set => (field, layerRank) = (value, SortingLayers.RankOf(value));
    } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>The place in the queue's list of running drawables.</summary>
    internal int QueueSlot { get; set; }

    /// <summary>A subclass that takes its place from elsewhere, as a nested canvas does, overrides this.</summary>
    protected internal virtual (int Layer, int Order, int Queue) SortKey => (layerRank, SortingOrder, Material.DefaultQueue);

    /// <summary>The box around everything drawn, in world space; without one, the drawable is never culled.</summary>
    protected internal virtual Box? CullBounds => null;

    /// <summary>Changes whenever the drawable would draw differently, its place and order aside; see <see cref="StillLayers"/>.</summary>
    protected internal virtual int Look() => 0;

    /// <summary>A null camera is the overlay, which is drawn after all cameras in window pixels.</summary>
    protected internal virtual bool IsSeenBy(Camera? camera) =>
        camera is not null && Layers.Includes(camera.LayerMask, SceneObject.Layer);

    protected internal abstract void Draw(DrawContext context);

    protected override void OnEnable() => DrawQueue.Add(this);

    protected override void OnDisable() => DrawQueue.Remove(this);
}

/// <summary>The sorting layers, from the back to the front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static string[] ranked = [Default, "Element", "UI", "Top"];

    public static IReadOnlyList<string> Names => ranked;

    /// <summary>Replaces the layers, from the back. This comes before any drawable names one.</summary>
    public static void Define(params string[] names) => ranked = names;

    public static int RankOf(string name) => Math.Max(Array.IndexOf(ranked, name), 0);
}

/// <summary>Makes the renderers on and below its object sort among themselves, and take one place among all others.</summary>
public sealed class SortingGroup : Drawable
{
    internal static int RunningCount { get; private set; }

    internal DrawQueue Members { get; } = new();

    protected internal override void Draw(DrawContext context) => Members.DrawAndEmpty(context);

    protected override void OnEnable() => RunningCount++;

    protected override void OnDisable() => RunningCount--;
}
