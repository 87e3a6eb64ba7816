namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>
/// Frames the town in an upright window: larger, round its landmarks, with its sky at the window's top and its square
/// reaching down to the bottom, where the town's form has Wren and the menu. A wider window sees the town as drawn.
/// </summary>
/// <remarks>
/// The town is made larger by its canvas, whose units grow, rather than by a scale under it: a canvas lays its texts out at
/// the size that they have on the screen, where a scale would only stretch them, soft.
/// </remarks>
public sealed class TownFrame : UIComponent
{
    /// <summary>How much of the town's width an upright window sees: every landmark, with its sign.</summary>
    const float UprightWidth = 920;

    /// <summary>
    /// A small window draws the town small, and its signs would be too small to read: they are drawn larger, to no less
    /// than this many pixels for each of their units, though never more than so many times their drawn size.
    /// </summary>
    const float SmallestSignScale = 0.85f, MostSignGrowth = 1.4f;

    /// <summary>The middle of the landmarks, right of the town's middle, in canvas units.</summary>
    const float LandmarksMiddle = 145;

    /// <summary>Where the sky ends above the town's middle, in canvas units.</summary>
    const float SkyTop = 510;

    /// <summary>Where the square's picture ends below and above the town's middle, in canvas units.</summary>
    const float SquareBottom = -500, SquareTop = 200;

    /// <summary>The town's pictures are drawn in world units, a hundredth of the canvas's.</summary>
    const float UnitsPerWorldUnit = 100;

    const string Square = "Town/Square";

    Vector2? drawnReference;

    protected override void OnRectSizeChanged() => Fit();

    /// <summary>Fits every town under the canvas to its present shape; a town just placed there is fitted too.</summary>
    public void Fit()
    {
        var screen = Get<Canvas>()?.EventCamera?.PixelSize ?? Screen.Size;
        var upright = screen.Y > screen.X;
        if (Get<CanvasScaler>() is { } scaler)
        {
            // New units size the canvas again at once, and this fitting comes back with the new size.
            var drawn = drawnReference ??= scaler.Reference;
            scaler.Reference = upright ? drawn * (UprightWidth / drawn.X) : drawn;
        }

        var size = RectNode.Size;
        var signGrowth = Math.Clamp(SmallestSignScale * size.X / screen.X, 1, MostSignGrowth);
        var at = upright ? new Vector2(-LandmarksMiddle, size.Y / 2 - SkyTop) : Vector2.Zero;
        foreach (var town in Transform.Children)
        {
            if (town is not RectNode node)
                continue;
            node.LocalScale = Vector3.One;
            node.AnchoredPosition = at;
            if (town.Find(Square) is { } square)
                ReachDown(square, upright ? -size.Y / 2 - at.Y : SquareBottom);
            foreach (var sign in town.SceneObject.GetAllInDescendants<TownSign>())
                sign.Grow(signGrowth);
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
