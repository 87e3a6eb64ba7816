using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>Where a bending point of the value polygon sits between its two neighbouring values.</summary>
public enum CustomPointLocateType
{
    By_AVG = 0,
    By_Min = 1,
    By_Max = 2,
}

/// <summary>A radar whose axes may be stretched and turned, and whose value polygon bends through extra points.</summary>
public class RadarCustomComponent : RadarComponent
{
    const double Tiny = 1e-15;

    /// <summary>A missing or non-positive factor counts as 1.</summary>
    public List<float> ratioLineFactorList = [];

    public List<Vector2> customPointList = [];

    /// <summary>Radians added to each axis; none counts as 0.</summary>
    public List<float> ratioLineAngleOffsetList = [];

    public CustomPointLocateType locationType;

    readonly List<Vector2> path = [];

    protected override void DrawRatioGraph(VertexBuilder builder)
    {
        if (!_flagReadyTodo)
            return;
        for (var i = 0; i < _ratioList.Count; i++)
        {
            var j = i + 1 < _ratioList.Count ? i + 1 : 0;
            BuildPath(i, j);
            for (var k = 0; k + 1 < path.Count; k++)
                AddQuad(builder, path[k], path[k + 1], Vector2.Zero, path[k], ratioGraphFillColor);
        }
    }

    void BuildPath(int i, int j)
    {
        var (p, q) = (ValuePoint(i), ValuePoint(j));
        path.Clear();
        path.Add(p);
        var span = Angle(p, q);
        var scale = Located(_ratioList[i], _ratioList[j]) + ignoreRadius / radius;
        foreach (var point in customPointList)
        {
            if (point.X == 0 || point.Y == 0 || span is not { } limit)
                continue;
            if ((Angle(p, point) ?? 0) < limit && (Angle(q, point) ?? 0) < limit)
                path.Add(point * scale);
        }
        path.Add(q);
    }

    Vector2 ValuePoint(int axis)
    {
        var offset = axis < ratioLineAngleOffsetList.Count ? ratioLineAngleOffsetList[axis] : 0;
        var factor = axis < ratioLineFactorList.Count && ratioLineFactorList[axis] > 0 ? ratioLineFactorList[axis] : 1;
        return Polar(AxisAngle(axis) + offset, ValueRadius(_ratioList[axis]) * factor);
    }

    float Located(float a, float b) => locationType switch
    {
        CustomPointLocateType.By_AVG => (a + b) / 2,
        CustomPointLocateType.By_Min => MathF.Min(a, b),
        CustomPointLocateType.By_Max => MathF.Max(a, b),
        _ => 1,
    };

    /// <summary>Degrees between two directions; none when the points are too short to have one.</summary>
    static double? Angle(Vector2 a, Vector2 b)
    {
        var lengths = (double)a.Length() * b.Length();
        if (lengths < Tiny)
            return null;
        var cosine = Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1);
        return Math.Acos(cosine) * 180 / Math.PI;
    }
}
