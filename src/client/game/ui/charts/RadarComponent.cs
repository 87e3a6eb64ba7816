/*
 * Builds a radar chart's mesh in BuildVertices, adding ring fills, ring outlines, spokes and the
 * value polygon in that order. Values arrive either through Refresh, which copies ratioList, or
 * through a series of AddValue calls closed by Draw. Both set _flagReadyTodo, without which the
 * polygon is left out, and mark the vertices dirty. Subclasses can replace the polygon by
 * overriding DrawRatioGraph and reuse the geometry helpers.
 */
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>A spider chart: rings, spokes and a polygon of one value per axis, drawn as the graphic's own mesh.</summary>
public class RadarComponent : Graphic
{
    /// <summary>
    /// Fills a ring that has no entry in innerLayerColors.
    /// </summary>
    static readonly Color MissingRingColor = new(1, 0, 1);

    /// <summary>Draws <see cref="ratioList"/> when it starts; <see cref="AddValue"/> and <see cref="Draw"/> are then ignored.</summary>
    public bool autoInit;

    /// <summary>One value an axis: 0 is the inner radius, 1 the outer.</summary>
    public List<float> ratioList = [];

    public bool drawBaseGraph = true;
    public bool drawConnectionLines = true;
    public int vertexCount = 6;
    public float radius = 120;

    /// <summary>The radius of a value of 0.</summary>
    public float ignoreRadius = 20;

    public int innerLayerCount = 5;
    public bool enableLayerColor;

    /// <summary>The fill of each ring, from the centre out.</summary>
    public List<Color> innerLayerColors = [];

    public Color outerLineColor = new(0.5f, 0.5f, 0.5f);
    public float outerLineWidth = 2;
    public Color innerLineColor = new(0, 1, 0);
    public float innerLineWidth = 2;
    public Color connectionLineColor = new(0, 0, 1);
    public float connectionLineWidth = 2;
    public Color ratioGraphOutlineColor = new(0, 0, 1);
    public float ratioGraphOutlineWidth = 2;
    public Color ratioGraphFillColor = new(0, 1, 0);

    /// <summary>The values being drawn.</summary>
    protected List<float> _ratioList = [];

    /// <summary>The value polygon is drawn only while this is set.</summary>
    protected bool _flagReadyTodo;

    public void Refresh()
    {
        // An empty list changes nothing, so the values drawn before stay.
        if (ratioList.Count == 0)
            return;
        // Copied, so edits of ratioList show only after another Refresh.
        _ratioList = [.. ratioList];
        _flagReadyTodo = true;
        MarkVerticesDirty();
    }

    public void AddValue(float value)
    {
        if (autoInit)
            return;
        // The first value after a Draw starts a new set. After six values and a Draw, a seventh
        // call leaves a list of one, and the polygon is held back from any rebuild until Draw is
        // called again.
        if (_flagReadyTodo)
        {
            _ratioList.Clear();
            _flagReadyTodo = false;
        }
        _ratioList.Add(value);
    }

    public void Draw()
    {
        if (autoInit)
            return;
        _flagReadyTodo = true;
        MarkVerticesDirty();
    }

    protected override void OnStart()
    {
        if (autoInit)
            Refresh();
    }

    protected sealed override void BuildVertices(VertexBuilder builder)
    {
        if (enableLayerColor && innerLayerCount >= 1)
            DrawRingFills(builder);
        if (drawBaseGraph)
            DrawBaseGraph(builder);
        if (drawConnectionLines)
        {
            for (var k = 0; k < vertexCount; k++)
                AddLine(builder, Vector2.Zero, PointOnAxis(k, radius), connectionLineColor, connectionLineWidth);
        }
        DrawRatioGraph(builder);
    }

    protected virtual void DrawRatioGraph(VertexBuilder builder)
    {
        if (!_flagReadyTodo)
            return;
        // Angles are spaced by vertexCount, not by the number of values, so the polygon goes all
        // the way round only with one value per axis.
        for (var i = 0; i < _ratioList.Count; i++)
        {
            // The last value joins back to the first.
            var j = i + 1 < _ratioList.Count ? i + 1 : 0;
            var a = PointOnAxis(i, ValueRadius(_ratioList[i]));
            var b = PointOnAxis(j, ValueRadius(_ratioList[j]));
            // The fourth corner repeats the first, which reduces the quad to the triangle between
            // the two points and the centre.
            AddQuad(builder, a, b, Vector2.Zero, a, ratioGraphFillColor);
            AddLine(builder, a, b, ratioGraphOutlineColor, ratioGraphOutlineWidth);
        }
    }

    /// <summary>
    /// With radius 120 and ignoreRadius 20, a value of 0.5 lies at 70. Values are not clamped: 1.2
    /// lies at 140, outside the outer ring.
    /// </summary>
    protected float ValueRadius(float value) => (radius - ignoreRadius) * value + ignoreRadius;

    /// <summary>
    /// Axis 0 points along positive x, and with six axes each next one is 60 degrees further. An
    /// axis equal to vertexCount is a full turn and falls on axis 0, which lets the ring loops use
    /// k + 1 without wrapping.
    /// </summary>
    protected float AxisAngle(int axis) => 2 * MathF.PI * axis / vertexCount;

    protected Vector2 PointOnAxis(int axis, float distance) => Polar(AxisAngle(axis), distance);

    protected static Vector2 Polar(float angle, float distance) => new(distance * MathF.Cos(angle), distance * MathF.Sin(angle));

    /// <summary>A line is one quad, as wide on both sides of the segment.</summary>
    protected static void AddLine(VertexBuilder builder, Vector2 from, Vector2 to, Color color, float width)
    {
        var along = to - from;
        // A segment without length has no direction to normalize, so it gets a zero offset and an
        // empty quad.
        var across = along == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-along.Y, along.X));
        // Keeps the first two corners on the upper edge whichever way a segment runs, unless it is
        // vertical: along (10, 0) and along (-10, 0) both give (0, 1).
        if (across.Y < 0)
            across = -across;
        var offset = across * width / 2;
        AddQuad(builder, from + offset, to + offset, to - offset, from - offset, color);
    }

    protected static void AddQuad(VertexBuilder builder, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        var bytes = ToBytes(color);
        builder.AddQuad(Corner(a, bytes), Corner(b, bytes), Corner(c, bytes), Corner(d, bytes));
    }

    static Vertex Corner(Vector2 point, ByteColor color) => new(point.WithZ(), color, Vector2.Zero);

    // Ties go to the even neighbour, as the chart's stored colours were always converted.
    static ByteColor ToBytes(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Half of full intensity is 127.5 and becomes 128.
    /// </summary>
    static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);

    void DrawRingFills(VertexBuilder builder)
    {
        for (var i = 1; i <= innerLayerCount; i++)
        {
            // With radius 120 and five layers, the first ring spans 0 to 24 and the second 24 to
            // 48.
            var (inner, outer) = ((i - 1) * radius / innerLayerCount, i * radius / innerLayerCount);
            var color = i - 1 < innerLayerColors.Count ? innerLayerColors[i - 1] : MissingRingColor;
            for (var k = 0; k < vertexCount; k++)
            {
                AddQuad(builder, PointOnAxis(k, outer), PointOnAxis(k, inner), PointOnAxis(k + 1, inner),
                    PointOnAxis(k + 1, outer), color);
            }
        }
    }

    void DrawBaseGraph(VertexBuilder builder)
    {
        DrawPolygon(builder, radius, outerLineColor, outerLineWidth);
        // Stops before innerLayerCount because the outermost ring is drawn above with its own
        // colour and width: five layers give four inner rings.
        for (var i = 1; i < innerLayerCount; i++)
            DrawPolygon(builder, i * radius / innerLayerCount, innerLineColor, innerLineWidth);
    }

    void DrawPolygon(VertexBuilder builder, float distance, Color color, float width)
    {
        for (var k = 0; k < vertexCount; k++)
            AddLine(builder, PointOnAxis(k, distance), PointOnAxis(k + 1, distance), color, width);
    }
}
