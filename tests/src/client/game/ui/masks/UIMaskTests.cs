/*
 * Checks four components that affect how models and cameras draw: ModelMask, ImageBlurController,
 * CameraBlurCommand and RectMask3D. Scenes are spawned from text, and frames are stepped by hand
 * because most of the effects come with an update. The results are read from stencil values, the
 * camera's state, its command buffers or the gathered items.
 */
using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Masks;

public sealed class UIMaskTests : EngineTest
{
    public UIMaskTests() => KnownTypes.Register(typeof(ModelMask).Assembly);

    [Fact]
    public void A_stencil_mask_holds_the_models_below_its_node_and_lets_go_of_those_that_leave_or_cannot_take_it()
    {
        var window = Spawn("""
            { "children": [
              { "name": "Frame", "ModelMask": {}, "children": [
                { "name": "Statue", "MeshFilter": {}, "MeshRenderer": {} },
                { "name": "Flag", "SpriteRenderer": { "sprite": "Assets/block.png" } } ] },
              { "name": "Away" } ] }
            """);
        var statue = window.Transform.Find("Frame/Statue")!;
        var flag = window.Transform.Find("Frame/Flag")!.SceneObject.Get<Renderer>()!;
        // The flag starts with a stencil test of its own, so the check below can tell a mask that
        // resets it from one that never touched it.
        flag.OwnMaterial!.SetFloat(PropertyId.StencilTest, (float)StencilTest.Equal);
        // A renderer of another kind is let go of from the second frame on, once the mask has seen it.
        Host.Step(2);

        var material = statue.SceneObject.Get<Renderer>()!.Material!;
        // The five numbers are in the order that Stencil reads them: test, reference, action,
        // write mask, read mask.
        Assert.Equal((3f, 1f, 0f, 0f, 1f), Stencil(material));
        Assert.Equal((8f, 0f, 0f, 255f, 255f), Stencil(flag.Material!));

        // The material is the one read before the move, so this shows that the mask puts the
        // values back on the same object after one frame.
        statue.SetParent(window.Transform.Find("Away")!, keepWorldPose: false);
        Host.Step();
        Assert.Equal((8f, 0f, 0f, 255f, 255f), Stencil(material));
    }

    [Fact]
    public void A_blur_runs_its_camera_until_the_third_update_after_the_last_request_and_reports_once()
    {
        var blur = Spawn("""{ "Camera": {}, "ImageBlurController": {} }""").Get<ImageBlurController>()!;
        var camera = blur.Get<Camera>()!;
        Host.Step(3);
        Assert.False(camera.Enabled);

        var reports = 0;
        blur.RefreshRt(() => reports++);
        Host.Step(2);
        // The second request starts the count again. Four frames after the first one the camera is
        // therefore still on, and it stops on the third frame after this one.
        blur.RefreshRt();
        Host.Step(2);
        Assert.True(camera.Enabled);
        Assert.Equal(0, reports);

        Host.Step();
        Assert.False(camera.Enabled);
        // The second request came without a callback, yet the one from the first is kept and
        // called, once for both requests.
        Assert.Equal(1, reports);
        Host.Step(5);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_blur_command_runs_on_its_camera_after_the_transparent_geometry_only_while_it_is_enabled()
    {
        var command = Spawn("""{ "Camera": {}, "CameraBlurCommand": {} }""").Get<CameraBlurCommand>()!;
        var camera = command.Get<Camera>()!;
        // The buffer is attached as soon as the scene is spawned, but its content is checked only
        // after a frame.
        var buffer = Assert.Single(camera.GetCommandBuffers(CameraEvent.AfterTransparent));
        Host.Step();
        Assert.False(buffer.IsEmpty);

        // Disabling takes the buffer off the camera at once. Enabling puts the same one back, so
        // turning the component off and on doesn't pile up buffers.
        command.Enabled = false;
        Assert.Empty(camera.GetCommandBuffers(CameraEvent.AfterTransparent));
        command.Enabled = true;
        Assert.Same(buffer, Assert.Single(camera.GetCommandBuffers(CameraEvent.AfterTransparent)));
    }

    [Fact]
    public void A_rect_clip_gathers_the_renderers_of_its_target_once_per_mark()
    {
        var view = Spawn("""
            { "children": [
              { "name": "Clip", "RectMask3D": {} },
              { "name": "Content", "children": [
                { "name": "Statue", "MeshFilter": {}, "MeshRenderer": {} },
                { "name": "Sparks", "ParticleEmitter": {}, "ParticleRenderer": {} } ] } ] }
            """);
        var clip = view.Transform.Find("Clip")!.SceneObject.Get<RectMask3D>()!;
        clip.mTarget = view.Transform.Find("Content");
        // Marked twice before a frame passes, the target is still gathered once: the statue must
        // end up with a single item component.
        clip.SetDirtyTarget();
        clip.SetDirtyTarget();
        Host.Step();

        Assert.Equal(2, clip.Items.Count);
        // A particle renderer gets an item type of its own, so the kind is checked as well as the
        // count.
        Assert.IsType<RectMask3DItemParticleSystem>(clip.Items.Single(item => item.Name == "Sparks"));
        Assert.Single(view.Transform.Find("Content/Statue")!.SceneObject.GetAll<RectMask3DItem>());
    }

    /// <summary>
    /// Reads the values as floats, since that is how the material holds them, in the order that the
    /// expected tuples use.
    /// </summary>
    static (float, float, float, float, float) Stencil(Material material) => (
        material.GetFloat(PropertyId.StencilTest), material.GetFloat(PropertyId.Stencil), material.GetFloat(PropertyId.StencilAction),
        material.GetFloat(PropertyId.StencilWriteMask), material.GetFloat(PropertyId.StencilReadMask));
}
