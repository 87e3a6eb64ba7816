/*
 * Opens a desktop window on a scene built from JSON, then checks captured pixels and the effect of
 * simulated mouse input at several window shapes. The constructor prepares host and scene for each
 * test case, and Dispose takes them down. Time advances only in Frame, which also captures the
 * picture, so the tests decide how many frames pass between an input and a check.
 */
using System.Diagnostics;
using Halvrin.Tavrune.Engine.Headless;

namespace Halvrin.Tavrune.Desktop.Tests;

public sealed class FormWindowTests : IDisposable
{
    /// <summary>
    /// The sizes and positions here are the source of the numbers in the tests. Back and Front
    /// overlap, Outer holds a nested stencil mask and a clipped strip, and List is a 300-unit
    /// viewport over 900 units of content.
    /// </summary>
    const string Scene = """
        { "EventSystem": {}, "children": [
          { "name": "Camera", "position": [0, 0, -10], "Camera": { "size": 10, "background": "#000" } },
          { "name": "Root", "Canvas": { "camera": "../Camera" }, "CanvasScaler": {}, "children": [
            { "name": "Form", "Canvas": { "sortingOrder": 10 }, "Raycaster": {}, "children": [
              { "name": "Corner", "rect": { "anchor": "topRight", "size": 60 }, "Image": { "color": "#ff0" }, "Button": {} },
              { "name": "Back", "rect": { "anchor": "topLeft", "size": 100 }, "Image": { "color": "#f0f" }, "Button": {} },
              { "name": "Front", "rect": { "anchor": "topLeft", "at": [50, -50], "size": 100 }, "Image": { "color": "#0ff" },
                "Button": {} },
              { "name": "Mixed", "rect": { "anchor": "bottom", "size": [300, 50] }, "PlainText": { "text": "Maze 迷宫" } },
              { "name": "Outer", "rect": { "size": 200 }, "Image": { "color": "#f00" }, "StencilMask": {}, "children": [
                { "rect": { "size": 200, "at": [100, 0] }, "Image": {}, "StencilMask": { "showGraphic": false }, "children": [
                  { "rect": { "size": [900, 100] }, "Image": { "color": "#0f0" } } ] },
                { "rect": { "size": [400, 20], "at": [0, 80] }, "RectClip": {}, "children": [
                  { "rect": { "size": 900 }, "Image": { "color": "#00f" } } ] } ] },
              { "name": "List", "rect": { "anchor": "right", "at": [-100, 0], "size": [240, 300] },
                "Image": { "color": "#0000" }, "ScrollView": { "inertia": false }, "RectClip": {}, "children": [
                { "name": "Content", "rect": { "anchor": "top", "size": [0, 900] }, "VerticalGroup": { "spacing": 10 },
                  "children": [ ROWS ] } ] } ] } ] } ] }
        """;

    /// <summary>
    /// Eight rows of 100 with gaps of 10 take 870 units, so the list has plenty to scroll.
    /// </summary>
    static readonly string Template = Scene.Replace("ROWS", string.Join(", ", Enumerable.Range(0, 8).Select(Row)));

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavrune-");
    readonly SteppedClock clock = new();
    readonly DesktopHost host;
    readonly SceneObject scene;

    public FormWindowTests()
    {
        host = WindowTest.OpenWindow(new(folder.FullName, folder.FullName), 1334, 750, clock, "Forms");
        const string Name = "Assets/forms.prefab";
        scene = AssetLibrary.Mount(new MemoryAssets().Add(Name, Template)).Load<SceneObject>(Name)!.Instantiate();
    }

    public void Dispose()
    {
        // The host was opened on this folder, so it is closed before the folder is deleted.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1024, 768), InlineData(1280, 720), InlineData(1680, 720)]
    public void A_form_is_laid_out_masked_and_legible_at_any_shape_of_window(int width, int height)
    {
        host.Window.Resize(width, height);
        Frame();
        var picture = Frame();
        // Takes canvas units from the window's centre, y upwards, with 1334 units across the
        // width. At 1024 by 768, x = -150 gives 512 - 115.1, so column 396.
        Color At(float x, float y) => picture.PixelAt((int)(width / 2 + x * width / 1334), (int)(height / 2 + y * width / 1334));

        // Row height - 1 is the top of the picture, where the top right Corner button lies.
        Assert.Equal(Color.Yellow, (Color)picture.PixelAt(width - 1, height - 1));
        // Outer covers -100 to 100 and the inner mask 0 to 200, so green survives only from 0 to
        // 100. At 150 the inner mask alone would let it through, and black shows that both apply.
        Assert.Equal([Color.Black, Color.Red, Color.Green, Color.Black], [At(-150, 0), At(-50, 0), At(50, 0), At(150, 0)]);
        // At y = 60 the point is above the green bar, which ends at 50, and below the blue strip,
        // which starts at 70. Red there shows that the inner mask's own image stays hidden. The
        // strip is cut at 100 by Outer, although its own clip reaches 200.
        Assert.Equal([Color.Red, Color.Blue, Color.Blue, Color.Black], [At(50, 60), At(50, 80), At(-50, 80), At(150, 80)]);
        Assert.Equal(new Color(0, 1, 1), ColorAt(picture, Node("Front").ScreenCenter()));

        // Blurred strokes would leave too few bright pixels, and glyphs from the wrong part of the atlas too few or too many.
        var text = Node("Mixed").ScreenCenter();
        var scale = width / 1334f;
        // The two points lie on the Latin and the Chinese part of the text, so each script is
        // checked separately.
        foreach (var word in new[] { text - new Vector2(45 * scale, 0), text + new Vector2(35 * scale, 0) })
            Assert.InRange(PixelsAround(picture, word).Count(pixel => pixel.R > 200), 20, 300);
        foreach (var row in new[] { Node("Row 0").ScreenCenter(), Node("Row 1").ScreenCenter() })
            Assert.InRange(PixelsAround(picture, row).Count(pixel => pixel.R > 200), 20, 300);
    }

    [Theory]
    [InlineData(1024, 768), InlineData(1680, 720)]
    public void A_click_reaches_the_topmost_button_and_a_drag_on_a_button_scrolls_its_list(int width, int height)
    {
        host.Window.Resize(width, height);
        Frame();
        Frame();
        var clicks = new List<string>();
        foreach (var button in scene.GetAllInDescendants<Button>())
            button.Clicked.AddListener(() => clicks.Add(button.Name));
        // Back's centre is 50 units in from the corner and Front's 100, so their midpoint, at 75,
        // is inside both.
        var overlap = (Node("Back").ScreenCenter() + Node("Front").ScreenCenter()) / 2;
        var row = Node("Row 0").ScreenCenter();
        var content = Node("Content");

        Click(overlap);
        Click(row);
        // The drag starts on the button just clicked and rises 150 pixels in steps of 15. It must
        // add no second "Row 0" to the clicks.
        Pointer(row, press: true);
        for (var step = 1; step <= 10; step++)
            Pointer(row + new Vector2(0, 15 * step));
        Pointer(row + new Vector2(0, 150), release: true);
        // Further frames would expose a list that keeps moving after the release.
        for (var frame = 0; frame < 30; frame++)
            Frame();

        Assert.Equal(["Front", "Row 0"], clicks);
        // Without inertia the list stops where the pointer let go: 150 pixels further up, in canvas units.
        var scale = (Node("Front").ScreenCenter().X - Node("Back").ScreenCenter().X) / 50;
        // At 1024 wide the scale is about 0.77, so 150 pixels are about 195 units, well within the
        // 600 the content can travel.
        Assert.Equal(150 / scale, content.AnchoredPosition.Y, tolerance: 1);
        var moved = Frame();
        // Both window shapes scroll by more than 100 units, which takes Row 0 wholly above the
        // viewport, where the clip hides it. Row 2 starts at 220 and is still in view.
        Assert.Equal(Color.Black, ColorAt(moved, Node("Row 0").ScreenCenter()));
        Assert.NotEqual(Color.Black, ColorAt(moved, Node("Row 2").ScreenCenter()));
    }

    static string Row(int index) => $$"""
        { "name": "Row {{index}}", "rect": { "size": [0, 100] }, "LayoutElement": { "preferredHeight": 100 },
          "Image": { "color": "#345" }, "Button": {}, "children": [ { "PlainText": { "text": "Row {{index}} 第{{index}}行" } } ] }
        """;

    void Click(Vector2 position)
    {
        Pointer(position, press: true);
        Pointer(position, release: true);
    }

    /// <summary>
    /// Moves before pressing or releasing, so the button event happens at the new position, and
    /// then runs a frame. A press and its release therefore fall in different frames.
    /// </summary>
    void Pointer(Vector2 position, bool press = false, bool release = false)
    {
        InputFeed.MoveMouse(position);
        if (press)
            InputFeed.Press(MouseButton.Left);
        if (release)
            InputFeed.Release(MouseButton.Left);
        Frame();
    }

    ImageTexture Frame()
    {
        clock.Advance(1 / 60.0);
        return host.Capture();
    }

    static Color ColorAt(ImageTexture picture, Vector2 screen) => picture.PixelAt((int)screen.X, (int)screen.Y);

    /// <summary>
    /// Covers 30 by 30 pixels, 900 in total, whatever the window's scale.
    /// </summary>
    static IEnumerable<ByteColor> PixelsAround(ImageTexture picture, Vector2 center) =>
        from x in Enumerable.Range(-15, 30)
        from y in Enumerable.Range(-15, 30)
        select picture.PixelAt((int)center.X + x, (int)center.Y + y);

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a node looked up here needs a
    /// unique name in the scene.
    /// </summary>
    RectNode Node(string name) => scene.GetAllInDescendants<RectNode>().Single(node => node.Name == name);
}
