using System.Diagnostics;
using Halvrin.Tavrune.Engine.Headless;

namespace Halvrin.Tavrune.Desktop.Tests;

public sealed class FormWindowTests : IDisposable
{
    const string Scene = """
        { "EventSystem": {}, "children": [
          { "name": "Camera", "position": [0, 0, -10], "Camera": { "size": 10, "background": "#000" } },
          { "name": "Root", "Canvas": { "camera": "../Camera" }, "CanvasScaler": {}, "children": [
            { "name": "Form", "Canvas": { "sortingOrder": 10 }, "Raycaster": {}, "children": [
              { "name": "Corner", "rect": { "anchor": "topRight", "size": 60 }, "Image": { "color": "#ff0" }, "Button": {} },
              { "name": "English", "rect": { "anchor": "bottomLeft", "size": [100, 50] }, "PlainText": { "text": "Maze" } },
              { "name": "Chinese", "rect": { "anchor": "bottom", "size": [100, 50] }, "PlainText": { "text": "迷宫" } },
              { "name": "Outer", "rect": { "size": 200 }, "Image": { "color": "#f00" }, "StencilMask": {}, "children": [
                { "rect": { "size": 200, "at": [100, 0] }, "Image": {}, "StencilMask": { "showGraphic": false }, "children": [
                  { "rect": { "size": [900, 100] }, "Image": { "color": "#0f0" } } ] },
                { "rect": { "size": [400, 20], "at": [0, 80] }, "RectClip": {}, "children": [
                  { "rect": { "size": 900 }, "Image": { "color": "#00f" } } ] } ] } ] } ] } ] }
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavrune-");
    readonly DesktopHost host;
    readonly SceneObject scene;

    public FormWindowTests()
    {
        host = DesktopHost.Open("Forms", new Storage(folder.FullName, folder.FullName), clock: new SteppedClock())!;
        const string Name = "Assets/forms.prefab";
        scene = AssetLibrary.Mount(new MemoryAssets().Add(Name, Scene)).Load<SceneObject>(Name)!.Instantiate();
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1024, 768), InlineData(1280, 720), InlineData(1680, 720)]
    public void A_form_is_laid_out_masked_and_legible_at_any_shape_of_window(int width, int height)
    {
        host.Window.Resize(width, height);
        host.Step();
        var picture = host.Capture();
        Color At(float x, float y) => picture.PixelAt((int)(width / 2 + x * width / 1334), (int)(height / 2 + y * width / 1334));

        Assert.Equal(Color.Yellow, (Color)picture.PixelAt(width - 1, height - 1));
        Assert.Equal([Color.Black, Color.Red, Color.Green, Color.Black], [At(-150, 0), At(-50, 0), At(50, 0), At(150, 0)]);
        Assert.Equal([Color.Red, Color.Blue, Color.Blue, Color.Black], [At(50, 60), At(50, 80), At(-50, 80), At(150, 80)]);

        // Blurred strokes would leave too few bright pixels, and glyphs from the wrong part of the atlas too few or too many.
        foreach (var name in new[] { "English", "Chinese" })
            Assert.InRange(PixelsAround(picture, Node(name).ScreenCenter()).Count(pixel => pixel.R > 200), 20, 300);
    }

    [Fact]
    public void Real_clicks_and_typing_arrive_once()
    {
        var (clicks, typed) = (0, "");
        Node("Corner").Get<Button>()!.Clicked.AddListener(() => clicks++);
        Keyboard.CompositionMode = CompositionMode.On;
        host.Step();

        // In the screen's corner the button is clear of the windows that other test processes open in its middle.
        const string Focus = "search --name ^Forms$ windowmove --sync 586 0 windowraise windowfocus --sync";
        using var input = Process.Start("xdotool", Focus + " mousemove --window %1 1320 10 click 1 type aB1");
        input.WaitForExit();
        for (var frame = 0; frame < 200 && (clicks == 0 || typed.Length < 3); frame++)
        {
            host.Step();
            while (Keyboard.TryTake(out var stroke))
                typed += stroke.Character == '\0' ? "" : stroke.Character;
        }
        Assert.Equal((1, "aB1"), (clicks, typed));
    }

    static IEnumerable<ByteColor> PixelsAround(ImageTexture picture, Vector2 center) =>
        from x in Enumerable.Range(-15, 30)
        from y in Enumerable.Range(-15, 30)
        select picture.PixelAt((int)center.X + x, (int)center.Y + y);

    RectNode Node(string name) => scene.GetAllInDescendants<RectNode>().Single(node => node.Name == name);
}
