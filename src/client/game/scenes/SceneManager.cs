/*
 * Runs additive loads and unloads for the whole game through one shared instance. AddScene starts
 * a SceneAddTask and hooks Update to the timer; Update polls the tasks, reports each finished one
 * and unhooks itself when none is left. RemoveScene either marks a loading task as withdrawn or
 * asks for an unload, whose answer arrives as an event.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>Loads and unloads scenes on top of the procedure's own. Their scene objects belong to whoever asked.</summary>
public sealed class SceneManager
{
    static readonly SceneManager _instance = new();

    readonly List<SceneAddTask> m_Tasks = [];
    bool m_UpdateStarted;
    /// <summary>
    /// Unloads asked for and not yet answered; the unload events are subscribed to just while this
    /// is above 0.
    /// </summary>
    int pendingRemovals;
    SceneBase? _currScene;

    /// <summary>The scene that was initialised last, even if it has ended since.</summary>
    public SceneBase? CurrScene
    {
        get => _currScene;
        set => _currScene = value;
    }

    public static SceneManager getInstance() => _instance;

    public void AddScene(int sceneID)
    {
        // The row is looked up first, so an unknown id throws before the timer or the list is
        // touched.
        var task = new SceneAddTask(RowOf(sceneID));
        if (!m_UpdateStarted)
        {
            GameEntry.Timer.AddFrameRender(1, Update, true);
            m_UpdateStarted = true;
        }
        m_Tasks.Add(task);
        task.Start();
    }

    public void Update()
    {
        // Backwards, so that removing a task does not shift those still to be visited, and one
        // that a listener appends waits for the next frame.
        for (var i = m_Tasks.Count - 1; i >= 0; i--)
        {
            var task = m_Tasks[i];
            if (!task.IsComplete && !task.HasFailed)
                continue;
            m_Tasks.RemoveAt(i);
            // Unhooked before anyone is notified: a listener that calls AddScene from there finds
            // m_UpdateStarted false and hooks Update again.
            if (m_Tasks.Count == 0)
            {
                GameEntry.Timer.RemoveRender(Update);
                m_UpdateStarted = false;
            }
            if (task.IsWithdrawn)
                RemoveScene(task.SceneID);
            else if (task.IsComplete)
                task.NotityComplete();
            else
                GameEntry.Event.Fire(this, SceneCannotGoOnEventArgs.Acquire().Fill(task.SceneID));
        }
    }

    /// <summary>A scene that is still loading is removed when it arrives, and is never reported as added.</summary>
    public void RemoveScene(int sceneID)
    {
        // Tasks already withdrawn are passed over, so after add, remove and add again, a second
        // removal marks the newer task.
        if (m_Tasks.Find(task => task.SceneID == sceneID && !task.IsWithdrawn) is { } loading)
        {
            loading.IsWithdrawn = true;
            return;
        }

        var assetName = AssetUtility.GetSceneAssetPath(RowOf(sceneID).SceneFile);
        // With two removals at once the count goes 0, 1, 2 and only the first subscribes; the
        // answers take it to 1, then 0, and only the last unsubscribes.
        if (pendingRemovals++ == 0)
        {
            GameEntry.Event.Subscribe<SceneUnloadedEvent>(OnUnloaded);
            GameEntry.Event.Subscribe<SceneUnloadFailedEvent>(OnUnloadFailed);
        }
        GameEntry.Scene.Unload(assetName, sceneID);
    }

    static CfgSceneListData RowOf(int sceneID) =>
        CfgSceneListTable.Instance.GetDataByID(sceneID) ?? throw new ArgumentException($"There is no scene {sceneID}.");

    // The procedures' own unloads carry no user data.
    void OnUnloaded(SceneUnloadedEvent e)
    {
        if (e.UserData is not int sceneID)
            return;
        EndRemoval();
        GameEntry.Event.FireNow(this, RemoveAdditiveSceneSuccessEventArgs.Acquire().Fill(sceneID));
    }

    void OnUnloadFailed(SceneUnloadFailedEvent e)
    {
        if (e.UserData is int)
            EndRemoval();
    }

    void EndRemoval()
    {
        if (--pendingRemovals > 0)
            return;
        GameEntry.Event.Unsubscribe<SceneUnloadedEvent>(OnUnloaded);
        GameEntry.Event.Unsubscribe<SceneUnloadFailedEvent>(OnUnloadFailed);
    }
}
