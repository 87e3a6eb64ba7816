namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The footprint under a decoration while its room is edited: green where it may stand, red where not.</summary>
public sealed class HomelandTileComponent : HomelandView
{
    public const int EntityType = 3002;

    // The colour types.
    public const int Allowed = 1;
    public const int Blocked = 2;

    /// <summary>
    /// The footprint of the piece in hand draws over the rugs (2020), so that it shows where it lands even on one; the others
    /// lie under the rugs and over the floor (2000), so that they tint no rug that nobody moves.
    /// </summary>
    const int HeldOrder = 2100, RestingOrder = 2010;

    static readonly Vector3 _faraway = new(-1111, -1111, 0);
    static readonly Vector2 CellSize = new(0.4f, 0.25f);

    readonly EntitySlot entity;
    HomelandObjectData _objectData = null!;
    bool _isShowTile, _isEdite, _isHeld;

    public HomelandTileComponent() => entity = new(OnShowElementEntitySucess);

    public static Color Green => new(0, 0.9f, 0, 0.5f);
    public static Color Red => new(0.9f, 0, 0, 0.5f);

    /// <param name="isEdite">The decoration was just added, and is selected as soon as its footprint can be coloured.</param>
    public void Initialize(HomelandObjectData objectData, bool isShowTile, bool isEdite)
    {
        (_objectData, _isShowTile, _isEdite) = (objectData, isShowTile, isEdite);
        Transform.LocalPosition = _faraway;
        entity.ShowElement(EntityType, SceneObject);
    }

    public void SetTileEnabled(bool isEnabled)
    {
        SceneObject.Active = _isShowTile = isEnabled;
        if (isEnabled)
            SetTileColor(Allowed);
    }

    public void SetTileColor(int type)
    {
        if (type is Allowed or Blocked)
            Sprite?.Color = type == Allowed ? Green : Red;
    }

    /// <summary>Whether its piece is the one in hand.</summary>
    public void SetHeld(bool isHeld)
    {
        _isHeld = isHeld;
        Sprite?.SortingOrder = isHeld ? HeldOrder : RestingOrder;
    }

    SpriteRenderer? Sprite => entity.Art?.Transform.Find("ImgTile")?.Get<SpriteRenderer>();

    internal static void Resize(SceneObject art, int columns, int rows) =>
        art.Transform.ChildAt(0).Get<SpriteRenderer>()?.Size = new Vector2(columns, rows) * CellSize;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        entity.Hide();
    }

    void OnShowElementEntitySucess(SceneObject art)
    {
        Resize(art, _objectData.CfgDecorateData.Area[0], _objectData.CfgDecorateData.Area[1]);
        Transform.LocalPosition = Vector3.Zero;
        SetHeld(_isHeld);
        SetTileEnabled(_isShowTile);
        if (_isEdite && _isShowTile)
            Transform.Parent?.Get<HomelandDragObjectComponent>()?.AddNewObjecte();
    }
}
