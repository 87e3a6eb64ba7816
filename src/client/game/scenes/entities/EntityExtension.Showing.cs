/*
 * Turns each kind of show request into one call of EntityComponent.Show, choosing the logic type,
 * group, asset path and data object. Requests by path go there directly. Requests by table id pass
 * through ShowElementEntity, ShowHomeLandEntity or ShowEffectEntity, which check the data, look up
 * the row and build the path from its prefab name. A result of true says that Show was called, not
 * that the object is already visible, since an entity may still be loading.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

// The calls that go by a table row return false, after an error line, when that row is missing and nothing will be shown.
public static partial class EntityExtension
{
    /// <summary>
    /// The group is independent of the logic type: ElementEntity is shown in four of these,
    /// depending on the caller.
    /// </summary>
    const string ElementGroup = "Element";
    const string BattleElementGroup = "BattleElement";
    const string UIElementGroup = "UIElement";
    const string HomeGroup = "Home";
    const string EffectGroup = "Effect";
    const string TerrainGroup = "Terrain";

    /// <summary>
    /// No table is consulted, so nothing can be refused here and there is no result. The caller's
    /// user data travels inside the data object, because Show's own user data is that object.
    /// </summary>
    public static void ShowCommonEntity(
        this EntityComponent entityComponent, int entityId, string path, int parentEntityId, Transform? parentTrans,
        Vector3 position, int? layerId = null, object? userDataInCommonEntityData = null, bool notifyMask = false) =>
        entityComponent.Show(entityId, typeof(CommonEntity), path, ElementGroup,
            new CommonEntityData(entityId, parentEntityId, parentTrans, position, layerId, userDataInCommonEntityData, notifyMask));

    /// <summary>
    /// The type id of 0 marks an asset given by its path. The data class itself asks for the mask
    /// refresh, so there is no parameter for it.
    /// </summary>
    public static void ShowMazeNode(
        this EntityComponent entityComponent, int entityId, string path, int parentEntityId, Transform? parentTrans,
        Vector3 position) =>
        entityComponent.Show(entityId, typeof(MazeNodeEntity), path, TerrainGroup,
            new MazeNodeEntityData(entityId, typeID: 0, parentEntityId, parentTrans, position));

    public static void ShowMazePath(
        this EntityComponent entityComponent, int entityId, string path, int parentEntityId, Transform? parentTrans,
        Vector3 position) =>
        entityComponent.Show(entityId, typeof(MazePathEntity), path, TerrainGroup,
            new MazePathEntityData(entityId, typeID: 0, parentEntityId, parentTrans, position));

    /// <summary>
    /// A null layer leaves the layers of the asset as they are, because ElementEntity returns
    /// before it sets them.
    /// </summary>
    public static bool ShowElement(
        this EntityComponent entityComponent, int entityId, int elementEntityCid, int parentEntityId, Transform? parentTrans,
        Vector3 localPosition, int? layerId = null, bool notifyMask = false) =>
        entityComponent.ShowElementEntity(typeof(ElementEntity), ElementGroup,
            new(entityId, elementEntityCid, parentEntityId, parentTrans, localPosition, layerId, notifyMask));

    public static bool ShowBattleElement(
        this EntityComponent entityComponent, int entityId, int elementEntityCid, int parentEntityId, Transform? parentTrans,
        Vector3 localPosition) =>
        entityComponent.ShowElementEntity(typeof(ElementEntity), BattleElementGroup,
            new(entityId, elementEntityCid, parentEntityId, parentTrans, localPosition));

    /// <summary>
    /// The UI layer does more than move the object: it also makes ElementEntity switch the skeleton
    /// renderers back on.
    /// </summary>
    public static bool ShowUIElement(
        this EntityComponent entityComponent, int entityId, int elementEntityCid, int parentEntityId, Transform? parentTrans,
        Vector3 localPosition) =>
        entityComponent.ShowElementEntity(typeof(ElementEntity), UIElementGroup,
            new(entityId, elementEntityCid, parentEntityId, parentTrans, localPosition, Constant.Layer.uiLayerID));

    /// <summary>
    /// The caller builds the data, and null is allowed: it is refused with an error line.
    /// </summary>
    public static bool ShowHomeLandRole(this EntityComponent entityComponent, ElementEntityData? data) =>
        entityComponent.ShowElementEntity(typeof(ElementEntity), HomeGroup, data);

    public static bool ShowHomelandElement(this EntityComponent entityComponent, HomelandEntityData? data) =>
        entityComponent.ShowHomeLandEntity(typeof(HomelandEntity), HomeGroup, data);

    /// <summary>
    /// The data keeps the node's scene object, and HomelandEntity takes the transform from that
    /// again when it sets the parent.
    /// </summary>
    public static bool ShowUIHomelandElement(
        this EntityComponent entityComponent, int entityId, int elementEntityCid, int parentEntityId, Transform parentTrans) =>
        entityComponent.ShowHomeLandEntity(typeof(HomelandEntity), UIElementGroup,
            new(entityId, elementEntityCid, parentEntityId, parentTrans.SceneObject));

    /// <summary>
    /// Goes through two tables. If the row of effect 7 has EntityID 30, the data carries TypeID 30
    /// and EffectID 7: ShowEffectEntity finds the prefab by 30, while EffectEntity looks up the
    /// scaling rule by 7.
    /// </summary>
    public static bool ShowEffect(
        this EntityComponent entityComponent, int entityId, int effectCid, int parentEntityId,
        Vector3 position, Vector3 scale, Quaternion rotation,
        int layerId, int sortingLayerID, int sortingOrder, Transform? mountNode)
    {
        if (CfgEffectTable.Instance.GetDataByID(effectCid) is not { } row)
            return Refuse($"The CfgEffectData is Null when Show Element-Entity. The data.TypeID[{effectCid}]");
        // The constructor takes scale before position, the reverse of this method's parameters.
        // Both are Vector3, so a swap would compile.
        var data = new EffectEntityData(
            entityId, row.EntityID, parentEntityId, scale, position, rotation, layerId, sortingLayerID, sortingOrder, mountNode)
        {
            EffectID = effectCid,
        };
        return entityComponent.ShowEffectEntity(typeof(EffectEntity), EffectGroup, data);
    }

    /// <summary>
    /// Entity id and row id are both read from the data. Both checks come before Show, so after a
    /// false result nothing has been requested.
    /// </summary>
    public static bool ShowElementEntity(
        this EntityComponent entityComponent, Type logicType, string entityGroupName, ElementEntityData? data)
    {
        if (data is null)
            return Refuse("The Element Entity-Data is invalid.");
        if (CfgElementEntityTable.Instance.GetDataByID(data.TypeID) is not { } row)
            return Refuse($"The CfgElementEntityData is Null when Show Element-Entity. The data.TypeID[{data.TypeID}]");
        var path = AssetUtility.GetMazeElementAssetPath(row.PrefabName);
        FrameworkLog.Info($"ShowElementEntity entity: {data.EntityID}, assetPath: {path}");
        entityComponent.Show(data.EntityID, logicType, path, entityGroupName, data);
        return true;
    }

    public static bool ShowHomeLandEntity(
        this EntityComponent entityComponent, Type logicType, string entityGroupName, HomelandEntityData? data)
    {
        if (data is null)
            return Refuse("The Homeland Entity-Data is invalid.");
        if (CfgHomeLandEntityTable.Instance.GetDataByID(data.TypeID) is not { } row)
            return Refuse($"The CfgHomeLandEntityData is Null when Show Homeland-Entity. The data.TypeID[{data.TypeID}]");
        entityComponent.Show(data.EntityID, logicType, AssetUtility.GetHomelandAssetPath(row.PrefabName), entityGroupName, data);
        return true;
    }

    /// <summary>
    /// TypeID must be a key of the effect-entity table here, not an effect id. Data whose EffectID
    /// was left at 0 is shown at its own scale, since EffectEntity then skips the effect table.
    /// </summary>
    public static bool ShowEffectEntity(
        this EntityComponent entityComponent, Type logicType, string entityGroupName, EffectEntityData? data)
    {
        if (data is null)
            return Refuse("The Effect Entity-Data is invalid.");
        if (CfgEffectEntityTable.Instance.GetDataByID(data.TypeID) is not { } row)
            return Refuse($"The CfgEffectEntityData is Null when Show Effect-Entity. The data.TypeID[{data.TypeID}]");
        entityComponent.Show(data.EntityID, logicType, AssetUtility.GetEffectAssetPath(row.PrefabName), entityGroupName, data);
        return true;
    }

    /// <summary>
    /// Always false, so that a failed check can log and return in one expression.
    /// </summary>
    static bool Refuse(string reason)
    {
        FrameworkLog.Error(reason);
        return false;
    }
}
