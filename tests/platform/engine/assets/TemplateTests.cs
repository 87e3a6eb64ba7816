/*
 * Checks how templates and other assets are read from text, copied, nested and refused when
 * damaged. Driver and Seat give the templates fields of different kinds to fill: a component
 * reference, a list of records and a curve. Assets come from the in-memory Files, and a failed
 * load must show up both in its request and among the logged errors, which TakeErrors hands over.
 */
namespace Halvrin.Tavrune.Engine.Tests.Assets;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// References are paths from the object that holds the component: "." is the cart itself and
    /// "Axle/Wheel" its grandchild. The second seat leaves out its weight to get the default of 1.
    /// </summary>
    const string Cart = """
        {
          // Comments and trailing commas are allowed.
          "layer": "UI",
          "Driver": { "wheel": "Axle/Wheel", "seats": [{ "on": ".", "weight": 2 }, { "on": "Axle" }], "grip": [[0, 1], [2, 5]] },
          "children": [{ "name": "Axle", "children": [{ "name": "Wheel", "SpriteRenderer": { "sprite": "Assets/block.png" } }] }],
        }
        """;

    [Fact]
    public void A_copy_has_its_own_parts_and_records_and_shares_assets()
    {
        var template = Files.Add("Assets/Cart.prefab", Cart).Load<SceneObject>("Assets/Cart.prefab")!;
        var copy = template.Instantiate();
        var (original, driver) = (template.Get<Driver>()!, copy.Get<Driver>()!);

        Assert.Equal("Cart(Clone)", copy.Name);
        // The template stays a dormant model outside any scene: its driver is not even created,
        // while the copy's runs.
        Assert.True(driver.IsRunning && !original.IsCreated && template.Scene is null);
        // The reference must point into the copy, not back to the template's wheel.
        Assert.Same(copy.Transform.Find("Axle/Wheel"), driver.wheel!.Transform);
        Assert.Equal(
            [(copy, 2), (copy.Transform.ChildAt(0).SceneObject, 1)], driver.Seats.Select(seat => (seat.On!, seat.Weight)));
        Assert.Same(original.wheel!.Sprite, driver.wheel.Sprite);
        Assert.NotSame(original.Grip, driver.Grip);
        // The grip runs straight from 1 at time 0 to 5 at time 2, so 0.5 gives 1 + 4 * 0.25 = 2.
        // The layer is set on the cart alone and reaches the wheel below it.
        Assert.Equal((2, Layers.UI), (driver.Grip!.ValueAt(0.5f), driver.wheel.SceneObject.Layer));
    }

    [Fact]
    public void A_nested_template_can_be_changed_in_place()
    {
        Files.Add("Assets/Cart.prefab", Cart);
        // Inside a nested template, a child named by a path means the existing object there. The
        // single renderer found below shows that no second wheel was added.
        var yard = Spawn("""
            { "children": [{ "template": "Assets/Cart.prefab",
              "children": [{ "name": "Axle/Wheel", "SpriteRenderer": { "color": "#f00" } }] }] }
            """);
        var wheel = Assert.Single(yard.GetAllInDescendants<SpriteRenderer>());

        Assert.Same(wheel, yard.GetInDescendants<Driver>()!.wheel);
        Assert.Equal((Color.Red, "block"), (wheel.Color, wheel.Sprite!.Name));
        // The change belongs to the yard, so the template's own wheel stays white.
        Assert.Equal(Color.White, Files.Load<Driver>("Assets/Cart.prefab")!.wheel!.Color);
    }

    /// <summary>
    /// Rows give a file name, its content and how the error goes on after the path. An empty last
    /// value checks the path alone, where the rest of the message is left open.
    /// </summary>
    [Theory]
    [InlineData("x.prefab", """{ "Process": {} }""", "Process: unknown component")]
    [InlineData("x.prefab", """{ "children": [{ "name": "Eye", "Camera": { "zoom": 1 } }] }""",
        "children[Eye].Camera.zoom: Camera has no")]
    [InlineData("x.prefab", """{ "Camera": { "size": "big" } }""", "Camera.size: expected a number")]
    [InlineData("x.prefab", """{ "SpriteRenderer": { "sprite": "Assets/no.png" } }""", "SpriteRenderer.sprite: unknown asset")]
    [InlineData("x.prefab", """{ "Driver": { "wheel": "." } }""", "Driver.wheel: 'x' has no SpriteRenderer")]
    [InlineData("x.prefab", """{ "template": "Assets/x.prefab" }""", "refers to itself")]
    [InlineData("x.prefab", """{ "name": """, "")]
    [InlineData("x.mat", """{ "_Glow": 1 }""", "_Glow: the shader 'Sprite' has no such property")]
    [InlineData("x.clip", """{ "tracks": { "A": { "scale": [[1, 0], [0, 1]] } } }""", "tracks.A.scale: expected keys in order")]
    [InlineData("x.skeleton", """{ "bones": { "arm": { "parent": "hip" } } }""", "bones.arm.parent: no bone 'hip'")]
    [InlineData("x.controller", """{ "states": { "a": { "next": "b" } } }""", "states.a.next: no state 'b'")]
    [InlineData("x.png", "no picture", "not a readable image")]
    [InlineData("x.ogg", "OggS and no more", "")]
    public void A_damaged_asset_fails_with_file_and_field(string name, string content, string fault)
    {
        var request = Files.Add($"Assets/{name}", content).LoadAsync($"Assets/{name}");
        Host.Step();

        Assert.True(request is { IsDone: true, Result: null });
        Assert.StartsWith($"Assets/{name}: {fault}", request.Error);
        // The same message must also be logged, and just once.
        Assert.Equal([request.Error!], TakeErrors());
    }

    [Fact]
    public void A_sprite_whose_atlas_no_source_holds_asks_for_it_and_takes_what_is_supplied()
    {
        // A separate store that Files does not search, so its atlas can reach the sprite only
        // through the supplier.
        var elsewhere = new MemoryAssets()
            .Add("Assets/block.png", ImageTexture.Filled(Color.White, 100, 100).EncodePng())
            .Add("Assets/late.spriteatlas", """
                { "texture": "Assets/block.png", "sprites": { "coin": { "region": [0, 0, 10, 10] } } }
                """);
        var late = elsewhere.Load<Atlas>("Assets/late.spriteatlas")!;
        List<string> asked = [];
        // Notes each tag it is asked for but supplies one atlas, so the same handler covers both
        // the answered and the unanswered request.
        Action<string, Action<Atlas>> supplier = (tag, supply) =>
        {
            asked.Add(tag);
            if (tag == "Assets/late.spriteatlas")
                supply(late);
        };
        Atlas.Requested += supplier;
        try
        {
            var coin = Spawn("""{ "SpriteRenderer": { "sprite": "Assets/late.spriteatlas#coin" } }""");
            Assert.Same(late.Find("coin"), coin.Get<SpriteRenderer>()!.Sprite);

            var request = Files
                .Add("Assets/gone.prefab", """{ "SpriteRenderer": { "sprite": "Assets/gone.spriteatlas#coin" } }""")
                .LoadAsync("Assets/gone.prefab");
            Host.Step();
            Assert.StartsWith(
                "Assets/gone.prefab: SpriteRenderer.sprite: unknown asset 'Assets/gone.spriteatlas'", request.Error);
            Assert.Equal([request.Error!], TakeErrors());
            Assert.Equal(["Assets/late.spriteatlas", "Assets/gone.spriteatlas"], asked);
        }
        finally
        {
            // The event is static, so a handler left behind would answer requests in other tests.
            Atlas.Requested -= supplier;
        }
    }

    sealed class Driver : Component
    {
        /// <summary>
        /// Marks an internal field to be filled from the template under its own name; the text
        /// names an object, and the field receives that object's SpriteRenderer.
        /// </summary>
        [Authored]
        internal SpriteRenderer? wheel = null;

        public List<Seat> Seats { get; set; } = [];
        public Curve? Grip { get; set; }
    }

    public sealed class Seat
    {
        public SceneObject? On { get; set; }
        public int Weight { get; set; } = 1;
    }
}
