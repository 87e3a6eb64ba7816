/*
 * Lays out a node's children as a row or a column. LayoutRebuild asks for the group's size through
 * Request and has the items placed through Arrange, one axis at a time. Both use RequestOf for
 * each item and Combine for the total, so the size asked for and the room dealt out follow the
 * same sums. Along the direction the items share the room; across it each is sized alone.
 */
namespace Halvrin.Tavrune.Engine.UI.Layout;

/// <summary>How a row or column treats its items' sizes along one axis.</summary>
public enum ItemSizing
{
    /// <summary>Items keep the size they have.</summary>
    Keep,

    /// <summary>Items get the size that they ask for.</summary>
    Preferred,

    /// <summary>Items get the size that they ask for, and share whatever room is left.</summary>
    Fill,
}

public sealed class HorizontalGroup() : LineGroup(Axis.Horizontal);

public sealed class VerticalGroup() : LineGroup(Axis.Vertical);

/// <summary>Places its node's children one after another.</summary>
public abstract class LineGroup(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Set(ref field, value); }

    public ItemSizing Widths { get; set => Set(ref field, value); }

    public ItemSizing Heights { get; set => Set(ref field, value); }

    public override LayoutRequest Request(Axis axis)
    {
        var total = Combine([.. Items().Select(item => RequestOf(item, axis))], axis);
        // Flexible is a share and not a length, so padding does not add to it.
        return total with { Min = total.Min + Padding.Along(axis), Preferred = total.Preferred + Padding.Along(axis) };
    }

    public override void Arrange(Axis axis)
    {
        var room = RectNode.Size.Along(axis) - Padding.Along(axis);
        var (start, alignment) = axis == Axis.Horizontal ? (Padding.Left, Align.FromLeft) : (Padding.Top, Align.FromTop);
        if (axis == direction)
            ArrangeAlong(start, room, alignment);
        else
            ArrangeAcross(axis, start, room, alignment);
    }

    void ArrangeAlong(float start, float room, float alignment)
    {
        var items = Items();
        var requests = items.ConvertAll(item => RequestOf(item, direction));
        var total = Combine(requests, direction);
        // How far items grow from minimum to preferred: totals of 100 and 200 in a room of 150
        // give 0.5, so an item asking for 20 to 60 gets 40. Below the minimum it stays 0 and the
        // items overflow. Equal totals would divide by zero.
        var growth = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        var surplus = MathF.Max(room - total.Preferred, 0);
        var share = total.Flexible > 0 ? surplus / total.Flexible : 0;

        // Flexible items use up the surplus, so alignment counts only without them: a surplus of
        // 100 over shares 1 and 3 adds 25 and 75, while with no shares an alignment of 0.5 shifts
        // the row by 50.
        var position = start + (total.Flexible > 0 ? 0 : surplus * alignment);
        foreach (var (item, request) in items.Zip(requests))
        {
            var size = float.Lerp(request.Min, request.Preferred, growth) + request.Flexible * share;
            Place(item, direction, position, size);
            position += size + Spacing;
        }
    }

    void ArrangeAcross(Axis axis, float start, float room, float alignment)
    {
        foreach (var item in Items())
        {
            var request = RequestOf(item, axis);
            // The minimum wins over the room. A minimum of 120 in a room of 100 makes the
            // difference below negative, and at alignment 0.5 the item starts 10 early.
            var size = MathF.Max(request.Min, request.Flexible > 0 ? room : MathF.Min(room, request.Preferred));
            Place(item, axis, start + (room - size) * alignment, size);
        }
    }

    LayoutRequest RequestOf(RectNode item, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? Widths : Heights;
        if (sizing == ItemSizing.Keep)
        {
            // An item that fits itself to its content does so now, or its neighbours would be placed by its old size.
            foreach (var fitter in item.SceneObject.Running<SizeFitter>())
                fitter.Arrange(axis);
            // Equal minimum and preferred sizes with no flexible share keep the item from being
            // squeezed or stretched along the direction.
            return new LayoutRequest(item.Size.Along(axis), item.Size.Along(axis), 0);
        }

        var request = LayoutRebuild.Measure(item, axis);
        return sizing == ItemSizing.Fill ? request with { Flexible = MathF.Max(request.Flexible, 1) } : request;
    }

    LayoutRequest Combine(List<LayoutRequest> requests, Axis axis)
    {
        // An empty list would make Max throw and count -1 gaps.
        if (requests.Count == 0)
            return new LayoutRequest(0, 0, 0);
        if (axis != direction)
            return new LayoutRequest(requests.Max(r => r.Min), requests.Max(r => r.Preferred), requests.Max(r => r.Flexible));
        var gaps = Spacing * (requests.Count - 1);
        return new LayoutRequest(
            requests.Sum(r => r.Min) + gaps, requests.Sum(r => r.Preferred) + gaps, requests.Sum(r => r.Flexible));
    }
}
