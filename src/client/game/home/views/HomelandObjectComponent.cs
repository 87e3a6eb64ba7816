using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandObjectType;

namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The view of a decoration, a working building or a chest. Its art hangs from its upper left corner.</summary>
public sealed partial class HomelandObjectComponent : HomelandView
{
    public const string Tag = "HomeLandObject";

    // The markers that show while a resident is carried.
    public const int UsableMarker = 1;
    public const int UnderRoleMarker = 2;

    const int FlatOrder = 2020;
    const int CeilingOrder = 10000;

    /// <summary>As high as a resident in hand: a piece in hand draws over the furniture that it is carried across.</summary>
    const int CarriedOrder = 10000;
    const int PlantAhead = 3;
    const int SignsAhead = 10;

    readonly EntitySlot entity, plant;
    SceneObject? _canInteractionObj, _currentInteractionObj;
    int _suitCid;

    public HomelandObjectComponent()
    {
        entity = new(OnShowElementEntitySucess, Report);
        plant = new(OnShowPlantStateEntitySucess);
    }

    public HomelandObjectData ObjectData { get; private set; } = null!;
    public int EntityID => entity.Id;
    public Box EntityBounds { get; private set; }

    CfgHomeLandDecorateData Row => ObjectData.CfgDecorateData;
    Vector2 Middle => EntityBounds.HalfSize.XY;

    /// <param name="isEdite">The player has just added it.</param>
    public void Initialize(HomelandObjectData objectData, bool isEdite, int suitCid)
    {
        (ObjectData, objectData.GoObject, _suitCid) = (objectData, SceneObject, suitCid);
        IsShowTile = _isEdite = isEdite;
        SceneObject.Tag = Tag;
        SceneObject.Name = objectData.IsBuilding ? $"decorate_{Row.Id}"
            : objectData.IsChest ? $"chest_{objectData.VisitChestId}"
            : $"object_{objectData.Id}";
        Transform.LocalPosition = objectData.Pos;

        if (objectData.IsBuilding)
            _cfgBuildingData = CfgHomeLandBuildingTable.Instance.GetDataByID(Row.FunctionBuilding);
        _lastShowBuildLvEnitiyCid = objectData.IsBuilding ? GetHomeLandBuildingLevelUPEntityID(Row.FunctionBuilding) : 0;
        entity.ShowElement(_lastShowBuildLvEnitiyCid > 0 ? _lastShowBuildLvEnitiyCid : Row.EntityID, SceneObject);
    }

    public void ShowInteraction(int type, bool isShow)
    {
        if (type is not (UsableMarker or UnderRoleMarker))
            return;
        (type == UsableMarker ? _canInteractionObj : _currentInteractionObj)?.Active = isShow;
    }

    /// <summary>While the player drags it; <see cref="UpdateSortingOrder"/> then puts it in front.</summary>
    internal bool IsCarried { get; set; }

    /// <summary>Within the art, a part at z 2 draws two steps behind one at z 0.</summary>
    public void UpdateSortingOrder()
    {
        if (entity.Art is not { } art)
            return;
        var order = IsCarried ? CarriedOrder : ObjectData.LevelType switch
        {
            DECORATE_TYPE_STACKABLE_FLOOR_DECORATION or DECORATE_TYPE_STACKABLE_WALL_DECORATION => FlatOrder,
            DECORATE_TYPE_CEILING_LAMP => CeilingOrder,
            _ => SortingOrderAt(Transform.LocalPosition.Y),
        };

        // Hidden parts too: the weather or a carried resident may bring them out at any time. A figure of bones, such as a
        // chest with a lid, joins the room's layer, or it would hide behind the wallpaper.
        foreach (var part in art.GetAllInDescendants<Drawable>(includeInactive: true).Where(IsOwnPart))
        {
            part.SortingOrder = order - (int)part.Transform.LocalPosition.Z;
            if (part is MeshRenderer)
                part.SortingLayer = Constant.SortingLayer.ELEMTNT;
        }
        plant.Art?.GetAllInDescendants<MeshRenderer>().ForEach(part => part.SortingOrder = order + PlantAhead);
        foreach (var sign in new[] { _canInteractionObj, _currentInteractionObj, _nameUI })
            sign?.Get<Drawable>()?.SortingOrder = order + SignsAhead;
    }

    /// <summary>Makes those who sit on it get up, before the seat goes and takes them along.</summary>
    internal void DismissUsers()
    {
        var seated = SceneObject.GetAllInDescendants<HomelandRoleComponent>(includeInactive: true);
        foreach (var user in seated.Union(ObjectData.GetAllInterationRoles().Select(role => role.RoleComponent)))
            user.RoleAction?.StopCurrentAction();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        plant.Hide();
        entity.Hide();
    }

    static bool IsOwnPart(Drawable part) => part is SpriteRenderer or SortingGroup or MeshRenderer
        && part.SceneObject.GetInAncestors<HomelandRoleComponent>(includeInactive: true) is null;

    static Box GetObjectBounds(SceneObject art)
    {
        var measured = art.Transform.Find("Image_Bounds")?.SceneObject ?? art;
        var boxes = measured.GetAllInDescendants<Renderer>().ConvertAll(renderer => renderer.Bounds);
        return boxes is [] ? default : boxes.Aggregate((all, box) => all.Including(box));
    }

    void OnShowElementEntitySucess(SceneObject art)
    {
        Report();
        art.Name = $"EntityObject_{Row.Id}";
        EntityBounds = GetObjectBounds(art);
        art.Transform.LocalPosition = art.Transform.LocalPosition with { Y = EntityBounds.Size.Y };

        if (IsShowTile)
            BeginEditing();
        if (ObjectData.IsBuilding || ObjectData.IsChest)
            CreateCollider();
        if (Row.InteractionID > 0)
            CreateDragRoleEffect();
        if (ObjectData.IsBuilding)
            CreateBuildingSigns();

        UpdateSortingOrder();
        HomelandWeatherComponent.WeatherChange(art);
        AddEventListener();
        art.Transform.Find("Image_Box").SetActive(false);
        art.Transform.Find("Image_Light").SetActive(false);
    }

    void AddEventListener()
    {
        Subscriptions.Add<WeatherChangeEventArgs>(OnWeatherChangeEvent);
        Subscriptions.Add<HomelandUpdatePlantEventArgs>(OnUpDatePlantEvent);
        Subscriptions.Add<HomelandDecorateLevelUpEventArgs>(OnDecorateLevelUpEvent);
        Subscriptions.Add<HomelandPlayEndChestEventArgs>(OnPlayEndChestEvent);
    }

    void Report() => GameEntry.Event.Fire(this, HomelandEntityShowSucEventArgs.Acquire().Fill(EntityID));

    void OnWeatherChangeEvent(WeatherChangeEventArgs e) => HomelandWeatherComponent.WeatherChange(entity.Art);

    void CreateDragRoleEffect()
    {
        _canInteractionObj ??= CreateMarker("Decoration/Lamp_Light/Interactive_Light_01.png");
        _currentInteractionObj ??= CreateMarker("Decoration/Lamp_Light/Interactive_Light_02.png");
    }

    SceneObject CreateMarker(string spriteName)
    {
        var marker = AddChild(Transform, "Marker");
        (marker.Transform.LocalPosition, marker.Active) = (Middle.WithZ(), false);
        marker.Add<SpriteRenderer>().SortingLayer = Constant.SortingLayer.ELEMTNT;
        AssetUtility.LoadAsset(this, AssetUtility.GetHomelandSpriteAssetPath(spriteName), OnLoadCanInteractionAssetSucess, null, marker);
        return marker;
    }

    void OnLoadCanInteractionAssetSucess(string assetName, object asset, float duration, object? userData)
    {
        var marker = (SceneObject)userData!;
        var renderer = marker.Get<SpriteRenderer>() ?? marker.Add<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingLayer) = (AssetUtility.ToSprite(asset, Vector4.Zero), Constant.SortingLayer.ELEMTNT);
        UpdateSortingOrder();
    }

    void OnPlayEndChestEvent(HomelandPlayEndChestEventArgs e)
    {
        if (!ObjectData.IsChest || e.TreasureBoxID != ObjectData.VisitChestId)
            return;
        if (entity.Art?.GetInDescendants<SkeletalPlayer>() is { } lid)
            Restart(lid, "open", loop: false).Completed += _ => PlayChestEnd(lid);
    }

    void PlayChestEnd(SkeletalPlayer lid)
    {
        // The art goes back to a pool, from which the next chest must come closed.
        lid.SetEmptyAnimation();
        if (!IsDestroyed)
            HomelandModule.Instance.RemoveVisitChest(ObjectData.VisitChestId);
    }

    static TrackEntry Restart(SkeletalPlayer player, string animation, bool loop)
    {
        player.SetEmptyAnimation();
        return player.SetAnimation(animation, loop);
    }
}
