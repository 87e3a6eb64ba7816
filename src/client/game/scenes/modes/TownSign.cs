namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>
/// A landmark's sign, which may be drawn larger than the town round it. Its plate, its texts and their places grow together,
/// and the texts are laid out at their new size, so that they stay as sharp as the rest of the town's canvas.
/// </summary>
public sealed class TownSign : UIComponent
{
    readonly List<(RectNode Node, Vector2 Size, Vector2 At)> drawn = [];
    readonly List<(TextGraphic Text, float Size)> drawnTexts = [];
    float growth = 1;

    /// <summary>Draws the sign so many times its drawn size, round the place where it stands.</summary>
    public void Grow(float times)
    {
        if (times == growth)
            return;
        if (drawn.Count == 0)
            Remember(RectNode);
        growth = times;
        foreach (var (node, size, at) in drawn)
        {
            node.SizeDelta = size * times;
            node.AnchoredPosition = node == RectNode ? at : at * times;
        }
        foreach (var (text, size) in drawnTexts)
            text.Size = size * times;
    }

    void Remember(RectNode node)
    {
        drawn.Add((node, node.SizeDelta, node.AnchoredPosition));
        if (node.SceneObject.Get<TextGraphic>() is { } text)
            drawnTexts.Add((text, text.Size));
        foreach (var child in node.Children)
        {
            if (child is RectNode rect)
                Remember(rect);
        }
    }
}
