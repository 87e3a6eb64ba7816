/*
 * Shows one resident and carries out what its plan and state graph ask: turning, changing tile,
 * playing animations and sitting on furniture. Initialize links the view with its data and asks
 * the entity slot for a figure. Whether that arrives or fails, the resident is hidden and reported
 * as created; on arrival the state graph and the mover are added too. The graph then calls
 * InitRoleAction, after which each update advances the plan, while late updates set the drawing
 * order of body and effects.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Residents;

/// <summary>The view of a resident. It starts hidden, until its plan has it born into a room.</summary>
public sealed partial class HomelandRoleComponent : HomelandView
{
    public const string Tag = "HomeLandRole";

    const string INTERACTION_POINT_PREFIX_NAME = "point";
    const int ORIENTATION_TYPE_LEFT = 0;
    const int ORIENTATION_TYPE_RIGHT = 1;
    const int CarriedOrder = 10000;

    static readonly GameLog _logger = new(nameof(HomelandRoleComponent));

    readonly EntitySlot entity;

    /// <summary>False while it sits on furniture, which decides its order then.</summary>
    bool _isNeedUpdateSortingOrder = true;

    MeshRenderer? _meshRender;
    SkeletalPlayer? figure;
    int entityType;

    /// <summary>Where it goes back to from a seat; null while it is on its feet.</summary>
    Transform? _oldParent;

    public HomelandRoleComponent() => entity = new(OnShowEntitySucess, HideAndReport);

    public HomelandRoleData RoleData { get; private set; } = null!;

    /// <summary>Null until its state graph has started.</summary>
    public HomelandRoleAction? RoleAction { get; private set; }

    public HomelandRoleMoveComponent Mover { get; private set; } = null!;
    public int EntityID => entity.Id;

    /// <summary>Shows less hides, so two hides need two shows.</summary>
    public int SetVisibleCount { get; private set; }

    /// <summary>
    /// Zero counts as visible: the count starts at 0, the hide on arrival or failure makes it -1,
    /// and one show brings it back to 0.
    /// </summary>
    public bool IsVisible => SetVisibleCount >= 0;

    public void Initialize(HomelandRoleData roleData)
    {
        (RoleData, roleData.GoRole, roleData.RoleComponent) = (roleData, SceneObject, this);
        SceneObject.Tag = Tag;
        // A resident without a soul has its figure in its own row; the others are drawn as the
        // dress they wear.
        entityType = roleData.CfgData.SoulId == 0 ? roleData.CfgData.EntityId : LookOfDress(roleData.Dress3DCid);
        // Must come after the links above: a request that is refused at once runs HideAndReport
        // inside this call, and that reads RoleData.
        entity.ShowRole(entityType, SceneObject);
    }

    public void InitRoleAction() => RoleAction = new(RoleData);

    public void SetVisible(bool isVisible)
    {
        SetVisibleCount += isVisible ? 1 : -1;
        Transform.SetLayerRecursively(IsVisible ? Constant.Layer.elementLayerID : Constant.Layer.unvisibleLayerID);
    }

    public void PlayAnimation(string animationName)
    {
        // A request made before the figure has arrived is dropped, not kept for later.
        if (figure is { IsValid: true })
            figure.SetAnimation(animationName, loop: true);
    }

    /// <summary>The art faces left.</summary>
    public void FaceLeftOrRight(bool isRight) => Transform.LocalScale = Transform.LocalScale with { X = isRight ? -1 : 1 };

    public void ChangeTile(HomelandTileData tileData)
    {
        // A resident changes rooms through CurrentRoomData first; a tile of any other room is
        // refused before anything is changed.
        if (tileData.RoomData != RoleData.CurrentRoomData)
            throw new ArgumentException("tileData is not in currRoom");
        (RoleData.CurrentTileColumn, RoleData.CurrentTileRow) = (tileData.Column, tileData.Row);
        Transform.Position = tileData.Position;
    }

    /// <summary>Puts it on the free tile nearest to that one. Without any, it returns to the tile that it was last on.</summary>
    public void StandNear(HomelandTileData? tile)
    {
        // A null tile also falls back to CurrentTile, and if that is null too, the resident stays
        // where it is.
        if ((tile?.RoomData.GetNearestWalkingTileData(tile) ?? RoleData.CurrentTile) is { } place)
            ChangeTile(place);
    }

    public void StartInteracteWithObject(HomelandObjectInterationData interactionData, HomelandObjectData objectData)
    {
        var furniture = objectData.GoObject!;
        // Seats count from 0 in the data but from 1 in the art, so index 0 looks for "point1".
        var seatName = $"{INTERACTION_POINT_PREFIX_NAME}{interactionData.Index + 1}";
        var seat = furniture.Transform.GetTransformInChildrenRecursive(seatName);
        if (seat is null)
            _logger.Error("not find interacte ponit = {0}, decorateCid = {1}", seatName, objectData.CfgDecorateData.Id);

        // Before it sits down, or the bubble over its head would count as part of the furniture.
        var sprites = furniture.GetAllInDescendants<SpriteRenderer>();
        // One above the highest sprite: orders 3 and 7 give 8. The appended 0 keeps Max from
        // throwing when there are no sprites, and gives 1.
        _meshRender?.SortingOrder = sprites.Select(sprite => sprite.SortingOrder).Append(0).Max() + 1;

        (_oldParent, _isNeedUpdateSortingOrder) = (Transform.Parent, false);
        Transform.SetParent(seat);
        Transform.LocalPosition = Vector3.Zero;
        RoleData.CurrInteracteId = interactionData.CfgData.Id;
        // An orientation other than these two leaves the resident facing as before.
        if (interactionData.CfgData.OrientationType[interactionData.Index] is (ORIENTATION_TYPE_LEFT or ORIENTATION_TYPE_RIGHT) and var side)
            FaceLeftOrRight(side == ORIENTATION_TYPE_RIGHT);
        PlayAnimation(interactionData.ActionName);
    }

    /// <summary>The caller puts it on a tile afterwards.</summary>
    public void EndInteracteWithObject()
    {
        if (_oldParent.IsAlive())
            Transform.SetParent(_oldParent);
        (_oldParent, _isNeedUpdateSortingOrder, RoleData.CurrInteracteId) = (null, true, 0);
    }

    protected override void OnUpdate() => RoleAction?.Update();

    protected override void OnLateUpdate()
    {
        if (_meshRender is null)
            return;
        // While seated, the order set by StartInteracteWithObject stands. On its feet the order
        // follows the height in the room, and a dragged resident takes CarriedOrder instead.
        if (_isNeedUpdateSortingOrder)
            _meshRender.SortingOrder = Model.CurrentDragRoleID == RoleData.RoleID ? CarriedOrder : SortingOrderAt(Transform.LocalPosition.Y);
        // Comes after the body's order is settled, because effects are placed one above or below
        // it: a body at 40 gives 41 or 39.
        SortEffects(_meshRender);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopOverhead(ref _dialogEffectId);
        StopOverhead(ref _newStoryEffectId);
        // Also ends the slot's subscriptions, so a figure that arrives later no longer calls this
        // destroyed view.
        entity.Hide();
    }

    /// <summary>
    /// Goes from the dress to its soul resource row and takes the entity there; 0 when either row
    /// is missing.
    /// </summary>
    static int LookOfDress(int dressId) => CfgDressTable.Instance.GetDataByID(dressId) is { } dress
        ? CfgSoulResTable.Instance.GetDataByID(dress.SoulResID)?.HomelandEntityId ?? 0
        : 0;

    void OnShowEntitySucess(SceneObject art)
    {
        // The slot has just put the art on the visible layer, so the hide has to follow the
        // arrival to cover the art as well.
        HideAndReport();
        InitComponents();
        _meshRender = art.GetInDescendants<MeshRenderer>();
        figure = art.GetInDescendants<SkeletalPlayer>(includeInactive: true);
        PutOnSkin();
        Subscriptions.Add<HomelandSetRoleVisibleEventArgs>(OnSetRoleVisible);
        // The mark is held back while there is no art, so a story that was already waiting is
        // looked at again here.
        CheckNewStory();
    }

    void HideAndReport()
    {
        SetVisible(false);
        GameEntry.Event.Fire(this, HomelandRoleCreatedEventArgs.Acquire().Fill(RoleData.RoleID));
    }

    void InitComponents()
    {
        var graph = CfgStateMachineTable.Instance.GetDataByID(RoleData.CfgData.StateMachineID);
        SceneObject.Add<HomelandStateMachineComponent>().ScriptName = graph?.ScriptName;
        Mover = SceneObject.Add<HomelandRoleMoveComponent>();
        // The mover takes this view from RoleData.RoleComponent, which Initialize has set.
        Mover.Initialize(RoleData);
    }

    void PutOnSkin()
    {
        if (figure?.Skeleton is not { } skeleton)
            return;
        var skin = CfgElementEntityTable.Instance.Require(entityType).SkeletonTexture is { Length: > 0 } named
            ? named
            : SkeletonData.DefaultSkinName;
        // A missing skin leaves the figure as it is, and is worth a warning only if it differs
        // from the skin the figure started with.
        if (skeleton.Data.FindSkin(skin) is not null)
            skeleton.SetSkin(skin);
        else if (skin != figure.InitialSkinName)
            EngineLog.Warning($"The figure of resident {RoleData.RoleID} has no skin '{skin}'.", this);
    }

    void OnSetRoleVisible(HomelandSetRoleVisibleEventArgs e)
    {
        // Role id 0 addresses every resident. Each event moves the count by one, so hides and
        // shows must come in pairs.
        if (e.RoleId == 0 || e.RoleId == RoleData.RoleID)
            SetVisible(e.Visible);
    }
}
