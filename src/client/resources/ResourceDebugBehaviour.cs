/*
 * Drives the resource manager by hand: two text fields are kept as strings, and the button methods
 * pass them to the manager found on the blackboard, which must be set before a button is pressed.
 * The check buttons discard their result here, yet the manager records it, so a check has to
 * complete before UpdateAb has a list to download. Loading shows an instance of the asset, and
 * unloading destroys it before giving the asset back.
 */
namespace Halvrin.Tavrune.Client.Resources;

/// <summary>A developer's panel: each public method is meant to be bound to a button or an input field.</summary>
public sealed class ResourceDebugBehaviour : Component
{
    const int CharacterBatches = 18;

    static readonly CheckCallbacks Ignore = new(_ => { });

    string textIn = "";
    string textAssetIn = "";
    SceneObject? mPrefab;
    SceneObject? mInstanceObj;

    public TextGraphic? textOut { get; set; }

    static ResourceManager Manager => ResourceBlackboard.ResManager!;

    /// <param name="text">A bundle's name.</param>
    public void SetTextIn(string text) => textIn = text;

    /// <param name="text">An asset's name, or a tag.</param>
    public void SetTextInAsset(string text) => textAssetIn = text;

    public void UpdateAb() => Manager.UpdateResources((_, _) => { });

    public void CheckNativeResourcesMd5() => Manager.CalcNativeResourceMd5(Ignore);

    public void CheckResourcesAll() => Manager.CheckResources(Ignore);

    /// <summary>
    /// Text that is not a whole number counts as tag 0: "12" checks tag 12, while "abc" or an empty
    /// field checks the start-up bundles.
    /// </summary>
    public void CheckResourcesByTags() => Manager.CheckResourcesByTags([int.TryParse(textAssetIn, out var tag) ? tag : 0], Ignore);

    /// <summary>
    /// Checks the typed name together with characters/batch0 to characters/batch17.
    /// </summary>
    public void CheckResourceOnDemand() => Manager.CheckResourcesOnDemand(
        [textAssetIn, .. Enumerable.Range(0, CharacterBatches).Select(index => $"characters/batch{index}")], Ignore);

    public void UnloadAb() => UnloadBundle("unloadAb:");

    public void UnloadAbTrue() => UnloadBundle("unloadAbTrue:");

    public void LogRefAsset() => Manager.ResRawLoader.LogRefAsset();

    public void LogNoRefAsset() => Manager.ResRawLoader.LogNoRefAsset();

    public void LoadAsset()
    {
        if (textAssetIn == "")
            return;
        EngineLog.Info($"LoadAsset:{textAssetIn}");
        // The callback also runs for a failed load; only a SceneObject is instantiated, and
        // anything else ends after the log line.
        Manager.LoadAsset(textAssetIn, request =>
        {
            EngineLog.Info($"LoadAssetEnd:{request.name}");
            if (request.asset is not SceneObject template)
                return;
            mPrefab = template;
            mInstanceObj = template.Instantiate();
            EngineLog.Info($"instance:{request.name}");
        });
    }

    public void UnloadAsset()
    {
        mInstanceObj?.Destroy();
        // The release goes by the name now in the field, so the text must still be the one that
        // was loaded.
        Manager.ResLoader.UnloadAsset(textAssetIn);
        (mPrefab, mInstanceObj) = (null, null);
        GC.Collect();
        EngineLog.Info($"UnloadAsset:{textAssetIn}");
    }

    public void UnloadUnused()
    {
        const string Report = "Collected the garbage and unloaded the unused assets.";
        GC.Collect();
        AssetLibrary.UnloadUnused();
        textOut?.Text = Report;
        EngineLog.Info(Report);
    }

    protected override void OnStart() => ResourceConst.AbVariantProperty.Add("hd", enable: true);

    void UnloadBundle(string logPrefix)
    {
        Manager.ResLoader.UnloadAb(textIn);
        EngineLog.Info(logPrefix + textIn);
    }
}
