namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>
/// Tells one listener when its node changes size, appears or disappears. A node that is moved elsewhere falls silent.
/// </summary>
public class TransformMessageBroadCaster : Component
{
    public Action? onDimensionsChange;

    protected override void OnRectSizeChanged() => onDimensionsChange?.Invoke();

    protected override void OnEnable() => onDimensionsChange?.Invoke();

    protected override void OnDisable() => onDimensionsChange?.Invoke();

    protected override void OnParentChanging() => onDimensionsChange = null;
}
