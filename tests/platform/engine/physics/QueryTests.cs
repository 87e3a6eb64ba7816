/*
 * Runs point and ray queries against one scene, which the constructor spawns afresh for each test
 * case. The root of that scene is mirrored, doubled and without depth, so the expected names and
 * distances hold only if the colliders follow its scale.
 */
using Halvrin.Tavrune.Engine.Physics;

namespace Halvrin.Tavrune.Engine.Tests.Physics;

public sealed class QueryTests : EngineTest
{
    /// <summary>
    /// The root's scale turns a local x into -2x: Disc spans -4 to 0, Badge -3 to -1, Notch 6 to 10
    /// with a dent reaching in to 8, and Card -1 to 1. Off would cover them all if it were enabled.
    /// </summary>
    public QueryTests() => Spawn("""
        { "scale": [-2, 2, 0], "children": [
          { "name": "Disc", "CircleCollider": { "radius": 1, "offset": [1, 0] } },
          { "name": "Badge", "layer": "UI", "position": [1, 0], "RectCollider": {} },
          { "name": "Off", "RectCollider": { "size": 99, "enabled": false } },
          { "name": "Notch", "position": [-3, 0],
            "PolygonCollider": { "points": [[0, -1], [0, 1], [-2, 1], [-1, 0], [-2, -1]] } },
          { "name": "Card", "SolidBoxCollider": { "size": [1, 1, 0] } } ] }
        """);

    /// <summary>
    /// At -2 Disc and Badge overlap, and the mask decides between them. 9 lies in Notch's dent, and
    /// 0.1 within Card, which flat queries pass over.
    /// </summary>
    [Theory]
    [InlineData(-3.9f, Layers.Everything, "Disc"), InlineData(0.1f, Layers.Everything, null)]
    [InlineData(-2, Layers.Everything, "Disc"), InlineData(-2, 1 << Layers.UI, "Badge")]
    [InlineData(7, Layers.Everything, "Notch"), InlineData(9, Layers.Everything, null)]
    public void A_point_hits_the_running_collider_around_it(float x, int mask, string? expected) =>
        Assert.Equal(expected, Queries.AtPoint(new(x, 0), mask)?.Transform.Name);

    [Fact]
    public void A_flat_ray_lists_its_hits_from_the_nearest()
    {
        // The direction is three units long, yet distances come in world units: Disc's edge at -4
        // is 6 from the start, and 6 / 20 gives the fraction 0.3.
        var hits = Queries.All(new Vector2(-10, 0), new(3, 0), length: 20);
        Assert.Equal([("Disc", 6, 0.3f), ("Badge", 7, 0.35f), ("Notch", 16, 0.8f)],
            hits.Select(hit => (hit.Transform.Name, hit.Distance, hit.Fraction)));
        Assert.All(hits, hit => AssertNear(-Vectors.Right, hit.Normal.WithZ()));
    }

    [Theory]
    [InlineData(0.9f, 10f), InlineData(1.1f, null)]
    public void A_ray_meets_a_box_without_depth(float x, float? distance) =>
        Assert.Equal(distance, Queries.First(new Ray(new(x, 0, -10), Vectors.Forward))?.Distance);
}
