/*
 * Checks how an outline target gathers the parts it draws, measures them and redraws them, and how
 * controllers and binders find the object to outline. Scenes are spawned from text and the host is
 * stepped so that components can update. Then the public state of target, item or controller is
 * compared. The binder tests also follow nodes that are moved to another parent and back.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Outlines;

public sealed class OutlineTargetTests : EngineTest
{
    public OutlineTargetTests() => KnownTypes.Register(typeof(OutLineTargetBase).Assembly);

    [Fact]
    public void A_target_widens_the_bounds_of_its_parts_and_scales_its_tile_to_the_longer_side()
    {
        // Only Body should count: Mark is excluded by its own component, and Clasp by the root
        // exclusion on its parent Cape.
        var figure = Spawn("""
            { "children": [
              { "name": "Body", "scale": [4, 2, 1], "SpriteRenderer": { "sprite": "Assets/block.png" } },
              { "name": "Mark", "SpriteRenderer": { "sprite": "Assets/block.png" }, "OutlineInItemExclude": {} },
              { "name": "Cape", "OutlineInItemExcludeRoot": {}, "children": [
                { "name": "Clasp", "SpriteRenderer": { "sprite": "Assets/block.png" } } ] } ] }
            """);
        var target = figure.Add<OutLineTargetBase>();
        Host.Step();

        Assert.Equal(["Body"], target.Items.Select(item => item.Name));
        // The block is one unit wide, so the scaled body measures 4 x 2, and 0.26 is added on each
        // side. Depth is zeroed because it isn't under test.
        AssertNear(new Vector3(4.52f, 2.52f, 0), target.Bounds.Size with { Z = 0 });
        // The longer side, 4.52, is fitted to the whole tile, and the shorter one uses the same
        // scale, so the shape isn't stretched.
        Assert.Equal(1 / 4.52f, target.MaskTransform.Scale, 5);
        Assert.Equal(Vector2.Zero, target.MaskTransform.Offset);
    }

    [Fact]
    public void A_static_outline_draws_a_UI_part_again_when_its_size_changes_and_not_when_it_only_moves_its_pivot()
    {
        var panel = Spawn("""{ "name": "Panel", "rect": { "size": [200, 100] }, "Image": {} }""");
        var target = panel.Add<OutLineTargetBase>();
        target.SetIsStatic(true);
        Host.Step();
        var (rect, texture) = ((RectNode)panel.Transform, target.MaskTexture);

        // The flag is cleared by hand, since the first step leaves the content dirty and would
        // hide what the later changes do.
        texture.mDirtyContent = false;
        // A new pivot shifts the rectangle but keeps its size of 200 x 100, so a static mask can
        // stay as it is.
        rect.Pivot = Vector2.Zero;
        Host.Step();
        Assert.False(texture.mDirtyContent);

        rect.SizeDelta = new Vector2(300, 100);
        Host.Step();
        Assert.True(texture.mDirtyContent);
    }

    [Fact]
    public void A_disabled_part_holds_the_bounds_where_they_were()
    {
        var figure = Spawn("""{ "children": [ { "name": "Body", "SpriteRenderer": { "sprite": "Assets/block.png" } } ] }""");
        var target = figure.Add<OutLineTargetBase>();
        Host.Step();
        var body = figure.Transform.Find("Body")!;
        var before = target.Bounds;

        // The item is disabled, not the sprite. The tripled scale must go unnoticed until the item
        // is enabled again, when the bounds become 3 + 0.52 on each axis.
        target.Items[0].Enabled = false;
        body.LocalScale = new Vector3(3, 3, 1);
        Host.Step();
        Assert.Equal(before, target.Bounds);

        target.Items[0].Enabled = true;
        Host.Step();
        AssertNear(new Vector3(3.52f, 3.52f, 0), target.Bounds.Size with { Z = 0 });
    }

    [Fact]
    public void A_controller_set_on_its_target_again_stays_and_moves_to_a_new_one()
    {
        var (first, second) = (Spawn("""{ "SpriteRenderer": { "sprite": "Assets/block.png" } }"""),
            Spawn("""{ "SpriteRenderer": { "sprite": "Assets/block.png" } }"""));
        var controller = new SceneObject("Outline").Add<ModelOutLineController>();
        controller.SetTarget(first);
        Host.Step();
        var firstTarget = first.Get<OutLineTargetBase>()!;
        Assert.Same(firstTarget, controller.MaskInfo);
        // The target component was created by the controller, which also gave it this width.
        Assert.Equal(0.16f, firstTarget.mOutlineWidth);

        // Setting the same target again must keep the existing component and not build a second
        // one.
        controller.SetTarget(first);
        Host.Step();
        Assert.Same(firstTarget, controller.MaskInfo);

        controller.SetTarget(second);
        Host.Step();
        Assert.Same(second.Get<OutLineTargetBase>(), controller.MaskInfo);
        Assert.Same(second, controller.Target);
    }

    [Fact]
    public void A_scene_binder_lends_its_controller_to_the_nearest_mesh_renderer()
    {
        // Binder has no mesh renderer among its own parents. Statue is a sibling of its parent
        // Stand, so the search has to widen by a level to reach it.
        var scene = Spawn("""
            { "children": [
              { "name": "Stand", "children": [
                { "name": "Binder", "OutlineEffectHelper": { "outlineLightVisible": false }, "children": [
                  { "name": "Outline", "ModelOutLineController": {} } ] } ] },
              { "name": "Statue", "MeshFilter": {}, "MeshRenderer": {} } ] }
            """);
        var statue = scene.Transform.Find("Statue")!;
        // The controller's node is looked up under the statue because the binder moves it there
        // while it is in use.
        var controller = statue.Find("Outline")?.SceneObject.Get<ModelOutLineController>();

        Assert.NotNull(controller);
        Assert.Same(statue.SceneObject, controller.Target);
        Assert.Same(statue.SceneObject.Get<MeshRenderer>(),
            OutlineEffectHelper.GetComponentInObjectAtSameLevelAsParent<MeshRenderer>(statue));

        var binder = scene.Transform.Find("Stand/Binder")!;
        // Giving the binder a new parent takes the controller back under the binder and clears its
        // target.
        binder.SetParent(scene.Transform, keepWorldPose: false);
        Assert.Same(binder, controller.Transform.Parent);
        Assert.Null(controller.Target);
    }
    [Fact]
    public void A_UI_binder_outlines_the_element_that_holds_a_graphic_and_brings_its_nodes_home_on_a_second_refresh()
    {
        // Element holds no graphic of its own, so the search goes on up to Panel, whose Image
        // makes it the target.
        var panel = Spawn("""
            { "name": "Panel", "rect": { "size": [200, 100] }, "Image": {}, "children": [
              { "name": "Element", "rect": { "size": [100, 50] }, "children": [
                { "name": "Binder", "rect": {}, "UIOutlineEffectHelper": {}, "children": [
                  { "name": "Outline", "rect": {}, "OutLineControllerUIToolkit": { "UpList": ["Glow"] }, "children": [
                    { "name": "Glow", "rect": {}, "RawImage": {}, "OutlineRenderUIToolkit": {} } ] } ] } ] } ] }
            """);
        var binder = panel.Transform.Find("Element/Binder")!.SceneObject.Get<UIOutlineEffectHelper>()!;
        var controller = binder.SceneObject.GetInDescendants<OutLineControllerUIToolkit>()!;
        var glow = controller.UpList.Single();

        Assert.Same(panel, controller.Target);
        // A node named in `UpList` is moved out to the target, and the binder then disables
        // itself.
        Assert.Same(panel.Transform, glow.Parent);
        Assert.False(binder.Enabled);

        // The second refresh undoes the loan: the glow returns under its controller, which now
        // targets its own object.
        binder.RefreshOutlineControllerTarget();
        Assert.Same(controller.Transform, glow.Parent);
        Assert.Same(controller.SceneObject, controller.Target);
    }
    [Fact]
    public void A_sliced_sprite_is_outlined_with_the_corners_it_is_drawn_with_and_follows_a_new_size()
    {
        var frame = Spawn("""{ "children": [ { "name": "Frame", "SpriteRenderer": {} } ] }""");
        var renderer = frame.Transform.Find("Frame")!.SceneObject.Get<SpriteRenderer>()!;
        var texture = ImageTexture.Filled(Color.White, 100, 100);
        (renderer.Sprite, renderer.DrawMode, renderer.Size) =
            (new Sprite(texture, new(0, 0, 100, 100)) { Border = new(10, 10, 10, 10) }, SpriteDrawMode.Sliced, new(3, 1));
        var target = frame.Add<OutLineTargetBase>();
        Host.Step();

        var item = Assert.IsType<OutlineInItemSpriteRenderer>(Assert.Single(target.Items));
        // A border of 10 pixels is 0.1 units at 100 pixels a unit. At a width of 3 the columns lie
        // at 1.5 and 1.4 on either side of the centre, so the corners keep their size while the
        // middle stretches.
        Assert.Equal([-1.5f, -1.4f, 1.4f, 1.5f], Columns(item.Mesh!));

        (renderer.Size, renderer.FlipX) = (new(5, 1), true);
        // Size and flip change together. The borders are equal, so the flip leaves the columns
        // symmetric and only the width of 5 shows.
        Host.Step();
        Assert.Equal([-2.5f, -2.4f, 2.4f, 2.5f], Columns(item.Mesh!));
        AssertNear(new Vector3(5.52f, 1.52f, 0), target.Bounds.Size with { Z = 0 });
    }

    /// <summary>
    /// Returns the distinct x positions in ascending order. Rounding to four decimals merges
    /// vertices that differ only by float error.
    /// </summary>
    static float[] Columns(Mesh mesh)
    {
        var columns = new SortedSet<float>();
        foreach (var vertex in mesh.Vertices)
            columns.Add(MathF.Round(vertex.Position.X, 4));
        return [.. columns];
    }
}
