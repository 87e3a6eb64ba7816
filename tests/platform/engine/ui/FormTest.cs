namespace Halvrin.Tavrune.Engine.Tests.UI;

/// <summary>A headless host with an event system and an overlay canvas of 1334 x 750, one unit to a pixel.</summary>
public abstract class FormTest : IDisposable
{
    protected FormTest() =>
        Canvas = new SceneObject("Canvas", typeof(CanvasScaler), typeof(Raycaster), typeof(EventSystem)).Get<Canvas>()!;

    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        var errors = Host.Errors.ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Puts a template with these children on the canvas, and lets it settle.</summary>
    protected void Open(string children)
    {
        var name = $"Assets/{Guid.NewGuid()}.prefab";
        var assets = new MemoryAssets().Add(name, $$"""{ "rect": {}, "children": [{{children}}] }""");
        AssetLibrary.Mount(assets).Load<SceneObject>(name)!.Instantiate(Canvas.Transform);
        Host.Step();
    }

    protected T Find<T>(string name) where T : Component =>
        Canvas.SceneObject.GetAllInDescendants<T>(includeInactive: true).Single(component => component.Name == name);

    /// <summary>In canvas units from the bottom left corner.</summary>
    protected Rect Bounds(string name)
    {
        var bounds = Find<RectNode>(name).BoundsIn(Canvas.Transform);
        var corner = Vector2.Round(bounds.Min - Canvas.RectNode.Rect.Min);
        return new Rect(corner, Vector2.Round(bounds.Size));
    }

    protected Vector2 Center(string name) => Find<RectNode>(name).ScreenCenter();

    protected void Press(Vector2 position)
    {
        InputFeed.MoveMouse(position);
        InputFeed.Press(MouseButton.Left);
        Host.Step();
    }

    protected void MoveTo(Vector2 position)
    {
        InputFeed.MoveMouse(position);
        Host.Step();
    }

    protected void Release(Vector2? position = null)
    {
        InputFeed.MoveMouse(position ?? Input.MousePosition);
        InputFeed.Release(MouseButton.Left);
        Host.Step();
    }
}
