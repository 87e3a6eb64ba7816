/*
 * Exercises effects through the three ways the game starts them: a visual script in an added
 * scene, direct calls from C# and Lua, and the pointer's trail. The script test records events as
 * text and compares their order over two rounds of adding and removing the scene. The picture test
 * puts camera effects on one at a time through With, reads back a row of pixels and judges it by
 * its Roughness against a sharp baseline. The last test drags before the trail has an asset and
 * expects nothing to be loaded.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Scenes;

public class EffectScenarios
{
    const int Sparkle = 101, Aura = 105, Orb = 106, UIBurst = 111, UIShimmer = 112;

    /// <summary>
    /// Entering node 1 plays effect 101 on the host's mount point. The link's time condition delays
    /// that, which the test relies on when it expects silence after 0.4 seconds.
    /// </summary>
    const string Graph = """
        <visual_script>
          <node id="0" name="entry"/>
          <node id="1" name="shine"><enter_action action="playMountPointEffectOnSelf" action_paramters="null||101|50000|0|0"/></node>
          <link from="0" to="1" condition="nodeTimeCompareTo" condition_parameters="3|500"/>
        </visual_script>
        """;

    [Fact]
    public Task A_graph_in_an_additive_scene_plays_a_mounted_effect_each_time_the_scene_is_added() => Scenario.Play(game =>
    {
        game.EnterCity();
        GameEntry.VisualScript.CreateXMLContent("Shine", Graph);
        List<string> heard = [];
        // The parent's name is noted while the event is handled, when the effect can still be
        // looked up by its play ID.
        GameEntry.Event.Subscribe<EffectShowEventArgs>(e =>
            heard.Add("shown on " + GameEntry.Effect.GetEffectByPlayID(e.EffectPlayID)!.GoEffectEntity!.Transform.Parent!.Name));
        GameEntry.Event.Subscribe<EffectBeforeStopEventArgs>(_ => heard.Add("stopping"));
        GameEntry.Event.Subscribe<EffectPlayEndEventArgs>(_ => heard.Add("ended"));
        var added = City.Record((AddAdditiveSceneSuccessEventArgs e) => e.SceneID);

        for (var round = 1; round <= 2; round++)
        {
            // The login's scene file serves as the additive one, since it is next to empty.
            SceneManager.getInstance().AddScene(SceneID.Login);
            // The count runs over both rounds, so round 2 waits for the second event and is not
            // satisfied by the first.
            game.Until(() => added.Count == round);
            var holder = World.FindScene("Login")!.Roots[0];
            // Made before the host starts the graph, which mounts its effect there.
            holder.Transform.FindOrNew("Point_Root");
            holder.Add<PlainHost>().Initialize("Shine");
            game.StepSeconds(0.4);
            Assert.Empty(heard);
            game.Until(() => heard.Contains("ended"));
            // Comparing the whole list checks order and number at once: a leftover host from round
            // 1 would add a second set of entries in round 2.
            Assert.Equal(["shown on Point_Root", "stopping", "ended"], heard);
            heard.Clear();
            SceneManager.getInstance().RemoveScene(SceneID.Login);
        }
        // Removing the scene must also end the graph that its host was running.
        game.Until(() => GameEntry.VisualScript.GetAllVisualScripts().All(graph => graph.Name != "Shine"));
    });

    [Fact]
    public Task Effects_the_trail_and_the_camera_effects_change_what_the_window_shows() => Scenario.Play(game =>
    {
        game.EnterCity();
        // Lua's loop includes its end, so effects 101 to 105 stand at x = -2, 0, 2, 4 and 6.
        game.Lua("for id = 101, 105 do GameEntry.Effect:PlayNormalEffect(id, Vector3.New(2 * (id - 102), 2.4, 0)) end");
        var mount = World.Find("Town/101")!;
        mount.Transform.FindOrNew("Point_Root");
        var aura = GameEntry.Effect.PlayMountPointEffect(Aura, Constant.MountPoint.PointRoot, 0, mount);
        GameEntry.Effect.FlyEffect(Orb, new(-2, -3, 0), new(6, 0, 0), duration: 0.5f);
        var burst = GameEntry.Effect.PlayUIEffect(UIBurst, new(8, -5, 0), sortingOrder: 5000);
        GameEntry.Effect.PlayUIEffect(UIShimmer, new(0, -8, 0), sortingOrder: 5000);
        game.Drag(new(600, 600), new(1000, 500), frames: 10);
        game.Screenshot("effects");
        Assert.All([aura, burst], id => Assert.True(HasParticles(GameEntry.Effect.GetEffectByPlayID(id)!.GoEffectEntity!)));
        Assert.True(HasParticles(GameEntry.MouseEffect.SceneObject));
        // A second without movement lets the trail's particles die out, so the trail must be empty
        // again.
        game.StepSeconds(1);
        Assert.False(HasParticles(GameEntry.MouseEffect.SceneObject));

        var camera = Camera.Main!;
        var sharp = Picture(camera);
        // The upper bound demands that the blur smooths the row; the lower one rejects a blank or
        // flat picture, whose roughness would be 0.
        Assert.InRange(Roughness(With<RapidBlurEffect>(game, camera, "blur", _ => { })), 0.01 * Roughness(sharp), 0.8 * Roughness(sharp));
        var radial = With<RadialBlurEffect>(game, camera, "radial-blur", blur => blur.mMaterial = new(Shader.Find("PostEff/RadialBlur")!));
        Assert.InRange(Roughness(radial), 0.01 * Roughness(sharp), 0.9 * Roughness(sharp));
        // With a shader that cannot be found, the picture has to stay within a tenth of the sharp
        // one.
        var unblurred = With<RapidBlurEffect>(game, camera, "no-blur", blur => blur.ShaderName = "Missing");
        Assert.InRange(Roughness(unblurred), 0.9 * Roughness(sharp), 1.1 * Roughness(sharp));
        var grey = With<CameraGrayScaleComponent>(game, camera, "grey",
            effect => (effect.CurShader, effect.grayScaleAmount) = (Shader.Find("PostEff/GreyScale"), 1.5f));
        Assert.DoesNotContain(grey, pixel => Math.Abs(pixel.R - pixel.B) > 0.01);
        // A black picture would also pass as grey, so at least one bright pixel is required.
        Assert.Contains(grey, pixel => pixel.R > 0.5);
    }, inWindow: true);

    [Fact]
    public Task A_trail_that_has_no_asset_yet_loads_nothing() => Scenario.Play(game =>
    {
        game.Step(2);
        game.Drag(Vector2.One, new(200, 200));
        game.UntilOpen("LoginUI");
        Assert.Equal(0, GameEntry.MouseEffect.Transform.ChildCount);
    });

    static bool HasParticles(SceneObject root) =>
        root.GetAllInDescendants<ParticleEmitter>().Exists(emitter => !emitter.Particles.IsEmpty);

    /// <summary>
    /// The effect is destroyed before returning, so the next one is measured on a plain camera and
    /// can be compared with the same sharp picture.
    /// </summary>
    static Color[] With<T>(RunningGame game, Camera camera, string name, Action<T> configure) where T : Component
    {
        var effect = camera.SceneObject.Add<T>();
        configure(effect);
        game.Screenshot("camera-" + name);
        var picture = Picture(camera);
        effect.DestroyNow();
        return picture;
    }

    /// <summary>One row of what the camera alone draws.</summary>
    static Color[] Picture(Camera camera)
    {
        // The pixels are read straight after the camera has drawn, before anything else can draw
        // over them; the middle row stands for the picture.
        camera.Render();
        var pixels = Drawing.ReadPixels();
        return [.. Enumerable.Range(0, pixels.Width).Select(x => (Color)pixels.PixelAt(x, pixels.Height / 2))];
    }

    /// <summary>
    /// Sums the squared steps in green between neighbours. Greens of 0, 1, 0 give 1 + 1 = 2, while
    /// a softened 0, 0.5, 0 gives 0.5, and an even row gives 0.
    /// </summary>
    static double Roughness(Color[] row) => row.Zip(row.Skip(1), (a, b) => Math.Pow(a.G - b.G, 2)).Sum();

    /// <summary>
    /// Adds nothing of its own, so the graph runs on what StateMachineComponent does by itself.
    /// </summary>
    sealed class PlainHost : StateMachineComponent;
}
