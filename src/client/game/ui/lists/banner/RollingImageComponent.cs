using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Banner;

/// <summary>
/// A banner of pictures that rolls to the previous or next on a flick, and to the next by itself every two seconds. Three
/// image objects serve any number of pictures: after each roll the one that left the view is loaded with the one to come.
/// </summary>
public class RollingImageComponent : UIComponent
{
    /// <summary>Seconds at which a roll's interpolation factor stops growing.</summary>
    public const float ROLLING_DURATION = 1.0f;

    /// <summary>Seconds between automatic rolls.</summary>
    public const float AUTO_ROLLING_INTERVAL = 2.0f;

    const float EndingFactor = 0.7f;
    const float StillDrag = 0.0001f;

    readonly SceneObject[] m_ImageObjects = new SceneObject[3];
    string[] m_ImagePaths = [];
    int m_Direction;
    int m_CurrentIndex;
    Vector3 m_LastMousePosition;
    bool m_AutoRolling;
    readonly Vector2[] m_ManualRollingTargets = new Vector2[3];
    Vector2 m_ViewportSize;
    bool m_Rolling;
    float m_MoveElapsedTime;
    float m_AutoRollingWaitingTime;
    readonly Dictionary<string, object> m_CachedAssets = [];

    /// <summary>The index of the picture in the middle.</summary>
    public int CurrentIndex => m_CurrentIndex;

    public bool isRolling => m_Rolling;

    /// <summary>The image objects from left to right.</summary>
    public IReadOnlyList<SceneObject> imageObjects => m_ImageObjects;

    /// <summary>Takes the pictures' asset paths from a script table, in order.</summary>
    public void Init(LuaTable? imagePaths) =>
        InitPaths(imagePaths?.ToArray<object?>().Select(path => Convert.ToString(path, CultureInfo.InvariantCulture) ?? "") ?? []);

    /// <summary>
    /// The images are loaded around the current index, which is 0 until the banner first rolls, so that a second call shows
    /// in the middle the picture that <see cref="CurrentIndex"/> names.
    /// </summary>
    public void InitPaths(IEnumerable<string> imagePaths)
    {
        m_ImagePaths = [.. imagePaths];
        if (m_ImagePaths.Length > 0)
            m_CurrentIndex = Mod(m_CurrentIndex, m_ImagePaths.Length);
        PutAtRest();
        for (var i = 0; i < 3; i++)
            Load(i, m_CurrentIndex + i - 1);
        m_AutoRolling = true;
    }

    protected override void OnCreate()
    {
        m_ViewportSize = (Transform.Parent as RectNode)?.Size ?? RectNode.Size;
        var topLeft = new Vector2(0, 1);
        for (var i = 0; i < 3; i++)
        {
            var image = new SceneObject("Image", typeof(RectNode), typeof(Image), typeof(EventTrigger)) { Layer = SceneObject.Layer };
            var rect = (RectNode)image.Transform;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (topLeft, topLeft, topLeft, m_ViewportSize);
            image.Transform.SetParent(Transform, keepWorldPose: false);
            m_ImageObjects[i] = image;
        }
    }

    protected override void OnEnable() => HookPointer(add: true);

    protected override void OnDisable() => HookPointer(add: false);

    protected override void OnUpdate()
    {
        if (m_Rolling)
        {
            m_MoveElapsedTime += Time.Delta;
            var factor = Scalar.Clamp(m_MoveElapsedTime, 0, ROLLING_DURATION);
            for (var i = 0; i < 3; i++)
                Rect(i).AnchoredPosition = Vector2.Lerp(Rect(i).AnchoredPosition, m_ManualRollingTargets[i], factor);
            if (factor > EndingFactor)
                EndRoll();
            return;
        }
        if (!m_AutoRolling || m_ImagePaths.Length <= 1)
            return;
        m_AutoRollingWaitingTime += Time.Delta;
        if (m_AutoRollingWaitingTime <= AUTO_ROLLING_INTERVAL)
            return;
        m_Direction = -1;
        StartRoll(-1);
        m_AutoRolling = false;
    }

    protected override void OnDestroy() => AssetUtility.UnloadAsset(this);

    void HookPointer(bool add)
    {
        foreach (var image in m_ImageObjects)
        {
            if (image.IsGone())
                continue;
            foreach (var (type, handler) in new (UIEventType, Action<UIEvent>)[]
                     { (UIEventType.BeginDrag, OnBeginDrag), (UIEventType.Drag, OnDrag), (UIEventType.EndDrag, OnEndDrag) })
            {
                if (add)
                    UIToolkitUtil.AddEventTriggerHandler(image, (int)type, handler);
                else
                    UIToolkitUtil.RemoveEventTriggerHandler(image, (int)type, handler);
            }
        }
    }

    void OnBeginDrag(UIEvent data)
    {
        if (m_Rolling || data is not PointerEvent pointer)
            return;
        m_AutoRolling = false;
        m_LastMousePosition = pointer.Position.WithZ();
    }

    /// <summary>The strip follows the pointer, but never more than one width from its rest.</summary>
    void OnDrag(UIEvent data)
    {
        if (m_Rolling || data is not PointerEvent pointer)
            return;
        var moved = pointer.Position.X - m_LastMousePosition.X;
        var width = m_ViewportSize.X;
        for (var i = 0; i < 3; i++)
        {
            var rect = Rect(i);
            var x = Scalar.Clamp(rect.AnchoredPosition.X + moved, width * (i - 2), width * i);
            rect.AnchoredPosition3D = new Vector3(x, rect.AnchoredPosition.Y, 0);
        }
        m_LastMousePosition = pointer.Position.WithZ();
    }

    /// <summary>A drag that came to rest before the release rolls nowhere: the strip glides back.</summary>
    void OnEndDrag(UIEvent data)
    {
        if (m_Rolling || data is not PointerEvent pointer)
            return;
        var moved = pointer.Position.X - m_LastMousePosition.X;
        m_Direction = MathF.Abs(moved) < StillDrag ? 0 : MathF.Sign(moved);
        StartRoll(m_Direction);
    }

    void StartRoll(int direction)
    {
        for (var i = 0; i < 3; i++)
            m_ManualRollingTargets[i] = new Vector2(m_ViewportSize.X * (direction + i - 1), 0);
        (m_Rolling, m_MoveElapsedTime) = (true, 0);
    }

    void EndRoll()
    {
        (m_AutoRolling, m_AutoRollingWaitingTime, m_Rolling) = (true, 0, false);
        var direction = m_Direction;
        var count = m_ImagePaths.Length;
        if (direction == 0)
            return;
        if (count == 0)
        {
            PutAtRest();
            return;
        }

        m_CurrentIndex = Mod(m_CurrentIndex - direction, count);
        var old = m_ImageObjects.ToArray();
        for (var i = 0; i < 3; i++)
            m_ImageObjects[i] = old[Mod(i - direction, 3)];
        Load(direction == -1 ? 2 : 0, m_CurrentIndex - direction);
        PutAtRest();
    }

    void PutAtRest()
    {
        for (var i = 0; i < 3; i++)
            Rect(i).AnchoredPosition = new Vector2(m_ViewportSize.X * (i - 1), 0);
    }

    /// <summary>Shows the picture at that index, taken round into the list, on one of the images.</summary>
    void Load(int image, int pathIndex)
    {
        if (m_ImagePaths.Length == 0)
            return;
        var target = m_ImageObjects[image];
        AssetUtility.LoadAsset(this, m_ImagePaths[Mod(pathIndex, m_ImagePaths.Length)], typeof(Texture), OnLoaded, OnFailed, target);
    }

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        m_CachedAssets[assetName] = asset;
        if (userData is SceneObject image && image.IsAlive() && image.Get<Image>() is { } shown)
            shown.Sprite = AssetUtility.ToSprite(asset, Vector4.Zero);
    }

    void OnFailed(string assetName, LoadStatus status, string errorMessage, object? userData) =>
        EngineLog.Warning("error occurs in component RollingImageComponent when load image : " + assetName, this);

    RectNode Rect(int image) => (RectNode)m_ImageObjects[image].Transform;

    static int Mod(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
