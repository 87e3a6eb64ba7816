namespace Halvrin.Tavrune.Client.Game.Home.Views;

public sealed partial class HomelandObjectComponent
{
    const float DefaultClickRadius = 1.2f;

    bool _isEdite;
    SceneObject? _goUI;

    /// <summary>Whether its room is being edited.</summary>
    public bool IsShowTile { get; private set; }

    public HomelandTileComponent? TileComponent { get; private set; }

    /// <summary>The canvas on which the scripts may put controls.</summary>
    public Transform? UIAnchor => _goUI?.Transform;

    /// <summary>Buildings and chests can be tapped at all times; other decorations only while their room is edited.</summary>
    bool IsAlwaysTappable => ObjectData.IsBuilding || ObjectData.IsChest;

    /// <summary>Where it is tapped and its canvases go, if the art says.</summary>
    Transform? Box => entity.Art?.Transform.Find("Image_Box");

    Vector2 BoxCentre => Box is { } box ? box.LocalPosition.XY + new Vector2(0, entity.Art!.Transform.LocalPosition.Y) : Middle;

    /// <summary>Makes it selectable and shows its footprint, now or when its art arrives.</summary>
    public void BeginEditing()
    {
        IsShowTile = true;
        if (entity.Art is null)
            return;
        CreateCollider();
        CreateCanvas();
        CreateDragObjectComponent();
        ShowSingleTile(true);
        SetColliderEnable(true);
    }

    public void EndEditing()
    {
        IsShowTile = false;
        SetColliderEnable(false);
        TileComponent?.SetTileEnabled(false);
        Get<HomelandDragObjectComponent>()?.IsSelectDrag = false;
    }

    public void SetColliderEnable(bool isEnabled)
    {
        if (!IsAlwaysTappable)
            Get<CircleCollider>()?.Enabled = isEnabled;
    }

    void CreateCollider()
    {
        if (Get<CircleCollider>() is not null || !(IsAlwaysTappable || ObjectData.RoomData.CfgData.CanEdit))
            return;
        var collider = SceneObject.Add<CircleCollider>();
        collider.Radius = Row.ClickArea > 0 ? (float)Row.ClickArea : DefaultClickRadius;
        collider.Offset = BoxCentre;
    }

    void CreateCanvas() => _goUI ??= AddCanvasOnBox("UIObj", Constant.SortingLayer.UI);

    SceneObject AddCanvasOnBox(string name, string sortingLayer) =>
        AddWorldCanvas(name, sortingLayer, BoxCentre, Box?.Get<SpriteRenderer>()?.Size ?? Vector2.One);

    void CreateDragObjectComponent()
    {
        if (Get<HomelandDragObjectComponent>() is null)
            SceneObject.Add<HomelandDragObjectComponent>().Initialize(ObjectData, defaultSelect: _isEdite);
    }

    void ShowSingleTile(bool top)
    {
        if (TileComponent is not null)
        {
            TileComponent.SetTileEnabled(top);
            return;
        }
        TileComponent = AddChild(Transform, "Tile").Add<HomelandTileComponent>();
        TileComponent.Initialize(ObjectData, top, _isEdite);
    }
}
