namespace Halvrin.Tavrune.Client.Game.Scenes.Entities;

/// <summary>The logic of every entity of the game: attaches, names and places the object by its data.</summary>
public abstract class EntityBase : EntityLogic
{
    string m_InitName = "";

    public int ID => Entity.Id;

    /// <summary>That of the current show; null while hidden.</summary>
    public EntityBaseData? Data { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_InitName = Name;
        Data = Require(userData);
    }

    protected override void OnShow(object? userData)
    {
        var data = Data = Require(userData);
        // On every show, since a pooled object comes back for another parent.
        AttachToParent(data);
        base.OnShow(userData);
        Name = $"[Entity {ID}] {m_InitName.Replace(SceneObject.CopySuffix, "")}";
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (data.Position, data.Rotation, Vector3.One);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        try
        {
            base.OnHide(isShutdown, userData);
        }
        catch (Exception error)
        {
            FrameworkLog.Error(
                $"Hide Entity Error. Entity cid = {Data?.TypeID}, name = {m_InitName}. Message: {error.Message}\n{error.StackTrace}");
        }
        Data = null;
    }

    static EntityBaseData Require(object? userData) =>
        userData as EntityBaseData ?? throw new FrameworkException("The entity-data is null.");

    void AttachToParent(EntityBaseData data)
    {
        if (data.ParentEntityID == 0)
            return;
        if (GameEntry.Entity.Has(data.ParentEntityID))
            GameEntry.Entity.Attach(ID, data.ParentEntityID);
        else
            EngineLog.Error($"ShowEntity Error：无法通过ParentEntityID找到对应的Parent Entity. Entity：{m_InitName}. CID：{data.TypeID}");
    }
}
