/*
 * Checks how scenes load, unload and replace one another, using a two-object scene whose Citizen
 * components log what they see when created and started. Asynchronous requests are followed by a
 * Host.Step, which carries them out.
 */
namespace Halvrin.Tavrune.Engine.Tests.Assets;

public sealed class SceneTests : EngineTest
{
    const string Town = "Assets/Town.scene";

    /// <summary>
    /// Static because the engine builds the citizens from the scene text, with no chance to hand
    /// them a list; the constructor empties it for each test.
    /// </summary>
    static readonly List<string> Calls = [];

    public SceneTests()
    {
        Calls.Clear();
        Files.Add(Town, """{ "children": [{ "name": "Well", "Citizen": {} }, { "name": "Hall", "Citizen": { "rank": -1 } }] }""");
    }

    [Fact]
    public void All_objects_exist_before_any_is_created_and_starts_go_by_their_order()
    {
        var request = World.LoadSceneAsync(Town);
        Assert.Null(World.FindScene("Town"));
        Host.Step();

        // Well comes first in the scene yet already sees Hall. Starts go by rank: Hall's -1 comes
        // before Well's default 0.
        Assert.Equal(["Well sees Hall", "Hall sees Hall", "Hall starts", "Well starts"], Calls);
        Assert.Same(request.Result, World.Find("Well")!.Scene);
    }

    [Fact]
    public void An_unloading_scene_leaves_lookups_at_once_and_spares_what_is_kept()
    {
        World.LoadScene(Town);
        var (well, hall) = (World.Find("Well")!, World.Find("Hall")!);
        hall.KeepAcrossScenes();
        var request = World.UnloadSceneAsync("Town")!;
        // The name lookups fail before the step, though Well is destroyed during it.
        Assert.True(World.FindScene("Town") is null && World.Find("Well") is null);
        Host.Step();

        Assert.True(request.IsDone && well.IsGone());
        Assert.Same(hall, World.Find("Hall"));
    }

    [Fact]
    public void Reloading_by_name_replaces_every_scene()
    {
        // Belongs to no loaded scene file, yet must go too when the load is not additive.
        var stray = new SceneObject();
        World.LoadScene(Town);
        var well = World.Find("Well");
        World.LoadSceneAsync("Town", additive: false);
        Host.Step();

        Assert.True(stray.IsGone() && well.IsGone() && World.Find("Well").IsAlive());
        Assert.Same(Assert.Single(World.Scenes), World.ActiveScene);
    }

    sealed class Citizen : Component
    {
        public int Rank { get; set; }

        protected override int StartOrder => Rank;

        protected override void OnCreate() => Calls.Add($"{Name} sees {World.Find("Hall")?.Name}");

        protected override void OnStart() => Calls.Add($"{Name} starts");
    }
}
