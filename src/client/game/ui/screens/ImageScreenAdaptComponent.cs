namespace Halvrin.Tavrune.Client.Game.UI.Screens;

/// <summary>How a full-screen picture meets the canvas.</summary>
public enum ScreenAdaptaionType
{
    /// <summary>Covers the canvas, overflowing on one axis.</summary>
    Fill = 0,

    /// <summary>Fits inside the canvas, leaving room on one axis.</summary>
    Stretch = 1,
}

/// <summary>Sizes a full-screen picture to cover or to fit its canvas, keeping the picture's aspect.</summary>
public class ImageScreenAdaptComponent : FormSizeFollower
{
    const string NotARect = "ImageScreenAdaptComponent只对RectTransform生效";
    const string NotAnImage = "ImageScreenAdaptComponent只对Image生效";
    const string NoSize = "Image组件上如果是程序动态加载的图片，需要把RectTransform的width和height设置为图片的大小。";

    public ScreenAdaptaionType type;

    Vector2 startSize;
    bool isInitialised;

    protected override bool RefreshesWithoutForm => true;

    protected override void OnCreate()
    {
        if (Transform is not RectNode node)
        {
            EngineLog.Error(NotARect);
            return;
        }
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        startSize = node.Size;
        isInitialised = true;
    }

    protected override void Refresh()
    {
        if (!isInitialised)
            return;
        // A form that has no scaler of its own is scaled by the canvas that it opens in.
        var scaler = controller?.Get<CanvasScaler>() ?? SceneObject.GetInAncestors<CanvasScaler>();
        if (scaler is null)
            return;
        // A form that its canvas draws larger, as an upright window does, covers the window with a smaller picture.
        var canvas = CanvasSizeOf(scaler) / ZoomBetween(SceneObject.GetInAncestors<Canvas>(), scaler.Get<Canvas>());
        if (Get<Image>() is not { } image)
        {
            EngineLog.Error(NotAnImage);
            return;
        }
        var source = image.Sprite?.Region.Size ?? startSize;
        if (source.X <= 0 || source.Y <= 0)
        {
            EngineLog.Error(NoSize + Transform.GetTransformPath(), this);
            return;
        }
        ((RectNode)Transform).SizeDelta = SizeFor(source.X / source.Y, canvas, type);
    }

    /// <summary>How many times larger a canvas draws than the scaled canvas above it.</summary>
    static float ZoomBetween(Canvas? canvas, Canvas? scaled)
    {
        var zoom = 1f;
        for (var nested = canvas; nested is not null && nested != scaled; nested = nested.Parent)
            zoom *= nested.Zoom;
        return zoom;
    }

    /// <summary>Fill covers the canvas and Stretch fits inside it; equal aspects give the canvas itself.</summary>
    public static Vector2 SizeFor(float aspect, Vector2 canvas, ScreenAdaptaionType type)
    {
        var canvasAspect = canvas.X / canvas.Y;
        var byHeight = (aspect > canvasAspect && type == ScreenAdaptaionType.Fill)
            || (aspect < canvasAspect && type == ScreenAdaptaionType.Stretch);
        return byHeight ? new Vector2(canvas.Y * aspect, canvas.Y) : new Vector2(canvas.X, canvas.X / aspect);
    }
}
