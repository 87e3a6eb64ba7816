/*
 * Checks how a Mask swaps the materials of renderers for masked copies, sends its rectangle and
 * matrix to them, and gives the first materials back. Masked spawns the renderers beside a node
 * with the Mask. The swap takes effect on the next Host.Step, so tests set materials first, step,
 * and then compare material references.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Masks;

public sealed class MaskTests : EngineTest
{
    /// <summary>
    /// The spawned text names Mask, so its assembly is registered before any test spawns a scene.
    /// </summary>
    public MaskTests() => KnownTypes.Register(typeof(Mask).Assembly);

    [Fact]
    public void Renderers_that_share_a_material_share_one_copy_and_get_their_own_back()
    {
        var shared = new Material(Shader.Sprite) { Name = "Shared" };
        var (root, mask) = Masked("""
            { "name": "A", "SpriteRenderer": {} }, { "name": "B", "SpriteRenderer": {} },
            { "name": "Off", "active": false, "SpriteRenderer": { "enabled": false } },
            { "name": "Kept", "SpriteRenderer": {}, "AlphaMaskInItemExclude": {} }
            """);
        // Inactive objects are included so that "Off" gets the shared material too; otherwise its
        // check below would prove nothing.
        foreach (var renderer in root.GetAllInDescendants<SpriteRenderer>(includeInactive: true))
            renderer.Material = shared;
        Host.Step();

        var (a, b) = (Renderer(root, "A"), Renderer(root, "B"));
        Assert.Same(a.Material, b.Material);
        Assert.Equal("Shared-mask", a.Material!.Name);
        Assert.True(a.Material.HasKeyword(Keywords.SoftMask));
        Assert.Same(shared, Renderer(root, "Off").Material);
        Assert.Same(shared, Renderer(root, "Kept").Material);
        // Only A and B are held: "Off" is disabled and "Kept" carries the exclude component.
        Assert.Equal(2, mask.MaskedRenderers.Count);

        // Disabling gives the materials back at once, without a frame in between.
        mask.Enabled = false;
        Assert.Same(shared, a.Material);
        Assert.Same(shared, b.Material);
    }

    [Fact]
    public void A_particle_emitter_keeps_the_look_of_its_particles_and_of_its_trail()
    {
        var (main, trail) = (new Material(Shader.Sprite) { Name = "Sparks" }, new Material(Shader.Sprite) { Name = "Streak" });
        var (root, mask) = Masked("""{ "name": "Fx", "ParticleEmitter": {}, "ParticleRenderer": {} }""");
        var particles = root.Transform.Find("Fx")!.SceneObject.Get<ParticleRenderer>()!;
        (particles.Material, particles.TrailMaterial) = (main, trail);
        Host.Step();

        Assert.Equal("Sparks-mask", particles.Material!.Name);
        Assert.Equal("Streak-mask", particles.TrailMaterial!.Name);
        Assert.NotSame(particles.Material, particles.TrailMaterial);

        mask.Clear();
        Assert.Same(main, particles.Material);
        Assert.Same(trail, particles.TrailMaterial);
    }

    [Fact]
    public void Parameters_reach_the_copies_when_the_rectangle_target_moves_and_items_come_and_go()
    {
        var (root, mask) = Masked("""{ "name": "A", "SpriteRenderer": {} }""");
        Host.Step();
        mask.SetMaskRect(new(0, 0, 4, 2));
        Host.Step();
        var copy = Renderer(root, "A").Material!;
        // Setting the rectangle is not enough to change the copy, which still holds 17 by 7.5
        // after a step. Moving the mask sends the new rectangle together with the matrix.
        Assert.Equal(new Vector4(0, 0, 17, 7.5f), copy.GetVector(MaterialOpsExt.MaskRect));

        mask.Transform.Position = new(1, 0, 0);
        Host.Step();
        Assert.Equal(new Vector4(0, 0, 4, 2), copy.GetVector(MaterialOpsExt.MaskRect));
        // The mask stands at x = 1, so going from world to mask space shifts by -1.
        Assert.Equal(-1, copy.GetMatrix(MaterialOpsExt.WorldToMask).M41, 4);

        var late = Spawn("""{ "SpriteRenderer": {} }""");
        late.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Added and removed before a frame passes, the item keeps its material, even though it
        // lies under the same root. Added again, it gets the copy that A already uses, not a new
        // one.
        mask.AddMaskItem(late);
        mask.RemoveMaskItem(late);
        Host.Step();
        Assert.Same(Material.Default, late.Get<SpriteRenderer>()!.Material);
        mask.AddMaskItem(late);
        Host.Step();
        Assert.Same(copy, late.Get<SpriteRenderer>()!.Material);
        Assert.Throws<ArgumentNullException>(() => mask.AddMaskItem(null!));
    }

    (SceneObject Root, Mask Mask) Masked(string children)
    {
        var root = Spawn($$"""{ "children": [ {{children}}, { "name": "Mask", "Mask": {} } ] }""");
        return (root, root.Transform.Find("Mask")!.SceneObject.Get<Mask>()!);
    }

    static Renderer Renderer(SceneObject root, string name) => root.Transform.Find(name)!.SceneObject.Get<Renderer>()!;
}
