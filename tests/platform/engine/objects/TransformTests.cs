/*
 * Checks positions, rotations and scales through parents, the limits on tree depth, and the lookup
 * of objects by path. Expected values are worked out by hand, except for the Euler angles, where
 * CsCheck draws random samples. Most scenes are spawned from short texts, and the deep trees come
 * from Chain.
 */
using CsCheck;

namespace Halvrin.Tavrune.Engine.Tests.Objects;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void A_child_is_scaled_turned_and_moved_by_its_parent()
    {
        var parent = Spawn("""
            { "position": [10, 0], "rotation": 90, "scale": [2, 2, 0], "children": [{ "position": [1, 0] }] }
            """).Transform;
        var child = parent.ChildAt(0);
        // Scale, then turn, then move: (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
        AssertNear(new(10, 2, 0), child.Position);

        parent.LocalPosition = Vector3.Zero;
        AssertNear(new(0, 2, 0), child.Position);
        child.Position = new(-4, 0, 0);
        // The way back undoes the turn and halves: (-4, 0) becomes (0, 4), then (0, 2). The
        // parent's z scale of 0 cannot be divided out, yet local z must stay 0.
        AssertNear(new(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void A_new_parent_keeps_either_the_world_pose_or_the_local_one()
    {
        var mirror = Spawn("""{ "position": [3, 1], "rotation": 90, "scale": [-2, 2] }""").Transform;
        var kept = Spawn("""{ "position": [1, 0], "rotation": 90 }""").Transform;
        var carried = Spawn("""{ "position": [1, 0] }""").Transform;
        var corner = kept.PointToWorld(Vector3.One);
        kept.SetParent(mirror);
        carried.SetParent(mirror, keepWorldPose: false);

        // A point off the origin depends on position, rotation and scale together, so one
        // comparison covers the whole pose.
        AssertNear(corner, kept.PointToWorld(Vector3.One));
        AssertNear(new(-0.5f, 0.5f, 1), kept.LocalScale);
        // The local (1, 0) is scaled to (-2, 0), turned to (0, -2) and moved by (3, 1).
        AssertNear(new(3, -1, 0), carried.Position);
    }

    [Fact]
    public void Departure_a_tree_grows_no_deeper_than_the_bound_and_one_that_deep_lives_and_dies_whole()
    {
        var root = new SceneObject("root").Transform;
        var deepest = Chain(root, Transform.MaxDepth);
        var other = new SceneObject("other").Transform;
        Chain(other, Transform.MaxDepth / 2);

        var tooDeep = Assert.Throws<InvalidOperationException>(() => new SceneObject("one more").Transform.SetParent(deepest));
        Assert.Contains($"more than {Transform.MaxDepth} levels deep", tooDeep.Message);
        var halfway = deepest;
        for (var i = 0; i < Transform.MaxDepth / 2; i++)
            halfway = halfway.Parent!;
        // The whole moved tree counts. With a bound of 100, halfway is at level 50, so other would
        // be at 51 and its lowest child at 101; one parent higher, it just fits.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(halfway));
        other.SetParent(halfway.Parent);
        Assert.Same(root, other.Root);

        deepest.SceneObject.Active = false;
        deepest.Position = Vector3.One;
        Host.Step(2);
        AssertNear(Vector3.One, deepest.Position);
        root.SceneObject.Destroy();
        Host.Step();
        Assert.True(deepest.SceneObject.IsGone());
    }

    /// <summary>
    /// Hangs the given number of levels below top and returns the lowest, or top itself for zero.
    /// </summary>
    static Transform Chain(Transform top, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            var child = new SceneObject($"level {i + 1}").Transform;
            child.SetParent(top, keepWorldPose: false);
            top = child;
        }
        return top;
    }

    [Fact]
    public void Euler_angles_apply_about_z_then_x_then_y_and_read_back()
    {
        AssertNear(Vectors.Right, Rotations.FromEuler(0, 90, 0).Rotate(Vectors.Forward));
        // Right turns to up about z, to forward about x and back to right about y. The reverse
        // order would end at left.
        AssertNear(Vectors.Right, Rotations.FromEuler(90, 90, 90).Rotate(Vectors.Right));
        // Steps of 15 degrees make x hit 90 exactly, where different angles describe the same
        // rotation. So the turned vectors are compared, not the angles.
        Gen.Select(Gen.Int[-24, 24], Gen.Int[-360, 360], Gen.Int[-360, 360]).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x * 15, y, z);
            AssertNear(rotation.Rotate(new(1, 2, 3)), Rotations.FromEuler(rotation.Euler).Rotate(new(1, 2, 3)));
        });
    }

    /// <summary>
    /// Straight up is the hard case, as the up axis then gives no sideways direction; the right
    /// axis must still stay level.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3), InlineData(0, 5, 0), InlineData(0, 0, -1)]
    public void Looking_at_a_point_turns_the_forward_axis_to_it(float x, float y, float z)
    {
        var eye = new SceneObject().Transform;
        eye.LookAt(new(x, y, z));
        AssertNear(new Vector3(x, y, z).Unit, eye.Forward);
        Assert.Equal(0, eye.Right.Y, 1e-4);
    }

    /// <summary>
    /// A bare first name is found at any depth, while a leading slash starts at the roots, so
    /// "/Arm" finds nothing. Tail is inactive, which hides it from the world but not from its
    /// parent's own Find.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Arm"), InlineData("Arm/Hand", "Hand"), InlineData("/Body/Arm/../Leg", "Leg")]
    [InlineData("/Arm", null), InlineData("Tail", null), InlineData("Body/Tail", null)]
    public void The_world_finds_active_objects_by_name_or_path(string path, string? expected)
    {
        var body = Spawn("""
            { "children": [
              { "name": "Arm", "children": [{ "name": "Hand" }] }, { "name": "Leg" }, { "name": "Tail", "active": false }] }
            """);
        body.Name = "Body";
        Assert.Equal(expected, World.Find(path)?.Name);
        Assert.NotNull(body.Transform.Find("Tail"));
    }
}
