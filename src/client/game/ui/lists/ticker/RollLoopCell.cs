namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ticker;

/// <summary>Moves one item of a ticker into the row above it, for one roll.</summary>
public sealed class RollLoopCell
{
    /// <summary>Seconds a roll lasts.</summary>
    public const float RollSeconds = 2;

    /// <summary>How far a roll lifts an item.</summary>
    public const float RollRise = 35;

    Action<SceneObject>? _tweenCallBack;
    Vector3 _initialPos;

    /// <summary>The interval is not used: a roll lifts every item by the same height.</summary>
    public void ItemObjectStartTween(
        SceneObject itemCell, uint leftOrRightIndentNum, uint cellInterval, Action<SceneObject>? tweenCallBack,
        ItemRollChangeComponent parent)
    {
        _tweenCallBack = tweenCallBack;
        var rect = (RectNode)itemCell.Transform;
        _initialPos = rect.AnchoredPosition.WithZ();
        var key = "changeYPos" + itemCell.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var towardLeft = parent.leftOrRightIndent == ItemRollChangeComponent.LeftOrRightIndent.Left;
        Tween.Start(
            itemCell, key, Vector2.Zero, new Vector2(leftOrRightIndentNum, RollRise), RollSeconds,
            step =>
            {
                var value = step.Value;
                rect.AnchoredPosition = new Vector2(_initialPos.X + (towardLeft ? -value.X : value.X), _initialPos.Y + value.Y);
            },
            () => _tweenCallBack?.Invoke(itemCell), Easing.Linear);
    }
}
