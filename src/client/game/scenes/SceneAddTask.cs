/*
 * Carries one scene from request to arrival. Start begins the graph loads at once, but holds the
 * scene file back until the row's loading form has opened or failed, or loads it directly when the
 * row names no form. The answers come as events and only set flags; SceneManager polls IsComplete
 * and HasFailed, drops the task, and then calls NotityComplete if the scene arrived and was not
 * withdrawn.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>One additive load: the loading form, then the scene file, and the graphs meanwhile.</summary>
sealed class SceneAddTask(CfgSceneListData scene)
{
    static readonly GameLog _logger = new(nameof(SceneAddTask), true);

    List<string>? m_ArrNeedLoadVisualScriptNamesList;
    readonly int m_SceneID = scene.Id;
    readonly string m_SceneAssetName = scene.SceneFile;
    bool m_IsChangeSceneComplete;
    bool m_LastGestureClearFlag;
    string m_LoadingUIName = "";

    public bool IsAllVisualScriptLoaded => SceneGraphLoad.IsAnswered(m_ArrNeedLoadVisualScriptNamesList);

    /// <summary>
    /// The file and the graphs may finish in either order. A graph that failed counts as answered,
    /// so only the file can make the task fail.
    /// </summary>
    public bool IsComplete => m_IsChangeSceneComplete && IsAllVisualScriptLoaded;

    public bool HasFailed { get; private set; }

    public int SceneID => m_SceneID;

    /// <summary>Its scene was removed while it loaded, and is to go again as soon as it is there.</summary>
    public bool IsWithdrawn { get; set; }

    public void Start()
    {
        // The gestures of the scene below must survive the load.
        m_LastGestureClearFlag = GestureSystem.Current?.ClearOnSceneLoad ?? false;
        GestureSystem.Current?.ClearOnSceneLoad = false;
        GameEntry.Event.Subscribe<SceneLoadedEvent>(OnLoaded);
        GameEntry.Event.Subscribe<SceneLoadFailedEvent>(OnLoadFailed);
        m_ArrNeedLoadVisualScriptNamesList = SceneGraphLoad.Start(scene);
        m_LoadingUIName = scene.LoadingUI;
        if (m_LoadingUIName != "")
        {
            GameEntry.Event.Subscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
            GameEntry.Event.Subscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        }

        GameEntry.Event.FireNow(this, LoadSceneStartEventArgs.Acquire().Fill(m_SceneID));
        if (m_LoadingUIName == "")
            LoadFile();
    }

    /// <summary>
    /// Called by SceneManager once the task has left its list. The event goes out before the
    /// scene's default forms are asked for.
    /// </summary>
    public void NotityComplete()
    {
        GameEntry.Event.FireNow(this, AddAdditiveSceneSuccessEventArgs.Acquire().Fill(m_SceneID));
        UIUtility.OpenDefaultUI(m_SceneID);
    }

    void OnUIOpen(UIFreezeCompleteOnOpenEventArgs e) => OnFormAnswered(e.UIName);

    void OnUIOpenFailed(FormOpenFailedEvent e) => OnFormAnswered(UIAdaptor.UINameOf(e.AssetName));

    /// <summary>
    /// A form that fails to open releases the file just as an opened one does, so a broken loading
    /// form cannot hold the scene up. Forms with other names are ignored.
    /// </summary>
    void OnFormAnswered(string? uiName)
    {
        if (uiName != m_LoadingUIName)
            return;
        m_LoadingUIName = "";
        GameEntry.Event.Unsubscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        LoadFile();
    }

    void LoadFile() => GameEntry.Scene.Load(AssetUtility.GetSceneAssetPath(m_SceneAssetName), LoadPriority.High, m_SceneID);

    /// <summary>
    /// The plain assignment cannot undo a success: after its own answer the task no longer listens,
    /// so another scene's answer only writes false over false.
    /// </summary>
    void OnLoaded(SceneLoadedEvent e) => m_IsChangeSceneComplete = TakeAnswer(e.UserData);

    void OnLoadFailed(SceneLoadFailedEvent e)
    {
        HasFailed = TakeAnswer(e.UserData);
        if (HasFailed)
            _logger.Error($"Load scene '{e.SceneAssetName}' failure, error message '{e.ErrorMessage}'.");
    }

    /// <summary>Whether an answer is about this task's scene, in which case the task stops listening.</summary>
    bool TakeAnswer(object? userData)
    {
        // The id was handed to the load as user data and comes back boxed. Equals compares it by
        // value, and gives false for null or another type.
        if (!m_SceneID.Equals(userData))
            return false;
        GameEntry.Event.Unsubscribe<SceneLoadedEvent>(OnLoaded);
        GameEntry.Event.Unsubscribe<SceneLoadFailedEvent>(OnLoadFailed);
        GestureSystem.Current?.ClearOnSceneLoad = m_LastGestureClearFlag;
        return true;
    }
}
