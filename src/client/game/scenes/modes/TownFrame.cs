namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>
/// Frames the town in an upright window: larger, round its landmarks, with its sky at the window's top and its square
/// reaching down to the bottom, where the town's form has Wren and the menu. A wider window sees the town as drawn.
/// </summary>
public sealed class TownFrame : UIComponent
{
    /// <summary>How much of the town's width an upright window sees: every landmark, with its sign.</summary>
    const float UprightWidth = 920;

    /// <summary>The middle of the landmarks, right of the town's middle, in canvas units.</summary>
    const float LandmarksMiddle = 145;

    /// <summary>Where the sky ends above the town's middle, in canvas units.</summary>
    const float SkyTop = 510;

    /// <summary>Where the square's picture ends below and above the town's middle, in canvas units.</summary>
    const float SquareBottom = -500, SquareTop = 200;

    /// <summary>The town's pictures are drawn in world units, a hundredth of the canvas's.</summary>
    const float UnitsPerWorldUnit = 100;

    const string Square = "Town/Square";

    protected override void OnRectSizeChanged() => Fit();

    /// <summary>Fits every town under the canvas to its present shape; a town just placed there is fitted too.</summary>
    public void Fit()
    {
        var size = RectNode.Size;
        var upright = size.Y > size.X && size.X > UprightWidth;
        var scale = upright ? size.X / UprightWidth : 1;
        var at = upright ? new Vector2(-LandmarksMiddle * scale, size.Y / 2 - SkyTop * scale) : Vector2.Zero;
        foreach (var town in Transform.Children)
        {
            if (town is not RectNode node)
                continue;
            node.LocalScale = new Vector3(scale, scale, 1);
            node.AnchoredPosition = at;
            if (town.Find(Square) is { } square)
                ReachDown(square, upright ? (-size.Y / 2 - at.Y) / scale : SquareBottom);
        }
    }

    /// <summary>Stretches the square's picture from the foot of the houses down to the given depth.</summary>
    static void ReachDown(Transform square, float bottom)
    {
        var stretch = (SquareTop - bottom) / (SquareTop - SquareBottom);
        square.LocalPosition = square.LocalPosition with { Y = bottom / UnitsPerWorldUnit };
        square.LocalScale = square.LocalScale with { Y = stretch };
    }
}
