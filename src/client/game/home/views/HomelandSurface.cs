namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The view of something that covers a whole room, behind all else: its wallpaper or its floor.</summary>
public abstract class HomelandSurface : HomelandView
{
    const int SortingOrder = 2000;

    readonly EntitySlot entity;

    private protected HomelandSurface() => entity = new(OnShowEntitySucess, Report);

    public HomelandObjectData ObjectData { get; private set; } = null!;
    public int EntityID => entity.Id;

    private protected SceneObject? Art => entity.Art;

    public void Initialize(HomelandObjectData objectData) => ChangeObject(objectData);

    /// <summary>Shows that object, in place of any earlier one.</summary>
    public virtual void ChangeObject(HomelandObjectData objectData)
    {
        (ObjectData, objectData.GoObject) = (objectData, SceneObject);
        Subscriptions.Add<WeatherChangeEventArgs>(OnWeatherChange);
        CreateEntity();
    }

    /// <summary>Asks for the art of the object, hiding what was shown before.</summary>
    public void CreateEntity() => entity.ShowElement(ObjectData.CfgDecorateData.EntityID, SceneObject);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        entity.Hide();
    }

    private protected static void SendToBack(Renderer renderer) =>
        (renderer.SortingLayer, renderer.SortingOrder) = (Constant.SortingLayer.ELEMTNT, SortingOrder);

    private protected abstract void Fit(SceneObject art);

    void OnShowEntitySucess(SceneObject art)
    {
        Report();
        HomelandWeatherComponent.WeatherChange(art);
        Fit(art);
    }

    void OnWeatherChange(WeatherChangeEventArgs e) => HomelandWeatherComponent.WeatherChange(Art);

    void Report() => GameEntry.Event.Fire(this, HomelandEntityShowSucEventArgs.Acquire().Fill(EntityID));
}

/// <summary>The view of a room's floor.</summary>
public sealed class HomelandFloorComponent : HomelandSurface
{
    private protected override void Fit(SceneObject art) =>
        art.GetAllInDescendants<Renderer>(includeInactive: true).ForEach(SendToBack);
}
