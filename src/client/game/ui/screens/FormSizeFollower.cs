namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>
/// A component that sizes its node after the canvas of the form it is in, each time that form changes size. One that
/// refreshes without a form, on a scene's own canvas, follows the window instead.
/// </summary>
public abstract class FormSizeFollower : Component
{
    protected UIController? controller;
    bool isSubscribed;
    Vector2 screenRefreshed;

    /// <summary>Whether enabling refreshes even before a form is known.</summary>
    protected virtual bool RefreshesWithoutForm => false;

    protected abstract void Refresh();

    protected override void OnEnable()
    {
        controller ??= SceneObject.GetInAncestors<UIController>();
        Subscribe();
        if (controller is not null || RefreshesWithoutForm)
            RefreshNow();
    }

    protected override void OnUpdate()
    {
        if (controller is null && RefreshesWithoutForm && Screen.Size != screenRefreshed)
            RefreshNow();
    }

    void RefreshNow()
    {
        screenRefreshed = Screen.Size;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (isSubscribed && controller is not null)
            controller.onRectTransformDimensionChanged -= Refresh;
        isSubscribed = false;
    }

    // A known form stays in use when the node moves under another.
    protected override void OnParentChanged()
    {
        if (controller is not null || !IsRunning)
            return;
        controller = SceneObject.GetInAncestors<UIController>();
        if (controller is null)
            return;
        Subscribe();
        Refresh();
    }

    void Subscribe()
    {
        if (isSubscribed || controller is null)
            return;
        controller.onRectTransformDimensionChanged += Refresh;
        isSubscribed = true;
    }

    /// <summary>The canvas size of a scaler's canvas, its match adapted when the canvas has an adapter.</summary>
    protected static Vector2 CanvasSizeOf(CanvasScaler scaler) => UIToolkitUtil.GetCanvasSize(
        scaler.Get<Canvas>(), scaler.Reference, scaler.Match, scaler.Get<CanvasMatchAdapter>());
}
