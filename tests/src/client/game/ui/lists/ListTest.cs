using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

using Halvrin.Tavrune.Engine.Tests;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

/// <summary>A canvas of 1334 x 750 units, one to a pixel, with an event system, on which lists are opened from templates.</summary>
public abstract class ListTest : EngineTest
{
    protected ListTest()
    {
        KnownTypes.Register(typeof(ScrollAreaList).Assembly);
        Canvas = new SceneObject("Canvas", typeof(CanvasScaler), typeof(Raycaster), typeof(EventSystem)).Get<Canvas>()!;
    }

    protected Canvas Canvas { get; }

    /// <summary>A list of the given component with a cell template of that size, standing at the canvas's top left corner.</summary>
    protected T OpenList<T>(
        Vector2 size, Vector2 cell, string settings = "", string cellParts = "", string direction = "Vertical")
        where T : ScrollAreaList
    {
        var list = Spawn($$"""
            { "rect": { "anchor": "topLeft", "size": [{{size.X}}, {{size.Y}}] }, "Image": {}, "RectClip": {},
              "{{typeof(T).Name}}": { "templateCell": "Cell", "direction": "{{direction}}" {{settings}} },
              "children": [ { "name": "Cell", "rect": { "size": [{{cell.X}}, {{cell.Y}}] }, "Image": {} {{cellParts}} } ] }
            """);
        list.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        Host.Step();
        return list.Get<T>()!;
    }

    /// <summary>The data index of every shown cell of the present pages, in layout order.</summary>
    protected static int[] Shown(ScrollAreaList list) =>
        [.. list.presentPages.SelectMany(page => page.cells).Where(cell => cell.SceneObject.Active).Select(cell => cell.index)];

    protected static float[] PageYs(ScrollAreaList list) =>
        [.. list.presentPages.Select(page => page.rectTransform.AnchoredPosition.Y)];

    protected static float[] PageXs(ScrollAreaList list) =>
        [.. list.presentPages.Select(page => page.rectTransform.AnchoredPosition.X)];

    /// <summary>Where a point of the list lies on the screen, from its top left corner.</summary>
    protected static Vector2 ScreenPoint(ScrollAreaList list, float x, float y)
    {
        var corner = list.rectTransform.WorldCorners()[1];
        return new Vector2(corner.X + x, corner.Y - y);
    }

    /// <summary>Drags in even steps, one a frame, and lets go without moving in the last frame.</summary>
    protected void Drag(Vector2 from, Vector2 by, int steps = 10, bool release = true)
    {
        InputFeed.MoveMouse(from);
        Host.Step();
        InputFeed.Press(MouseButton.Left);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            InputFeed.MoveMouse(from + by * i / steps);
            Host.Step();
        }
        if (!release)
            return;
        InputFeed.Release(MouseButton.Left);
        Host.Step();
    }

    /// <summary>A flick: the pointer is still moving by the last step when it lets go.</summary>
    protected void Flick(Vector2 from, Vector2 step, int steps = 4)
    {
        Drag(from, step * steps, steps, release: false);
        InputFeed.MoveMouse(from + step * (steps + 1));
        InputFeed.Release(MouseButton.Left);
        Host.Step();
    }

    protected static RenderCell CellOf(ScrollAreaList list, int index) =>
        list.presentPages.SelectMany(page => page.cells).Single(cell => cell.SceneObject.Active && cell.index == index);
}
