namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The footprint under a decoration while its room is edited: green where it may stand, red where not.</summary>
public sealed class HomelandTileComponent : HomelandView
{
    public const int EntityType = 3002;

    // The colour types.
    public const int Allowed = 1;
    public const int Blocked = 2;

    static readonly Vector3 _faraway = new(-1111, -1111, 0);
    static readonly Vector2 CellSize = new(0.4f, 0.25f);

    readonly EntitySlot entity;
    HomelandObjectData _objectData = null!;
    bool _isShowTile, _isEdite;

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
            entity.Art?.Transform.Find("ImgTile")?.Get<SpriteRenderer>()?.Color = type == Allowed ? Green : Red;
    }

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
        SetTileEnabled(_isShowTile);
        if (_isEdite && _isShowTile)
            Transform.Parent?.Get<HomelandDragObjectComponent>()?.AddNewObjecte();
    }
}
