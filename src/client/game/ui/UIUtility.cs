namespace Halvrin.Tavrune.Client.Game.UI;

/// <summary>The forms that belong to a scene.</summary>
public static class UIUtility
{
    public static void OpenDefaultUI(int sceneId)
    {
        foreach (var form in DefaultFormsOf(sceneId))
            GameEntry.UI.OpenUIFormByName(form.UIName, Constant.UILayer.DefaultUI);
    }

    public static void CloseDefaultUI(int sceneID)
    {
        foreach (var form in DefaultFormsOf(sceneID))
            GameEntry.UI.CloseUIFormByName(form.UIName);
    }

    /// <summary>Shows or hides the canvas of each of the scene's forms that is open; the others are passed over.</summary>
    public static void SetDefalutUIVisible(int sceneID, bool visible)
    {
        foreach (var form in DefaultFormsOf(sceneID))
        {
            if (GameEntry.UI.GetUIFormByName(form.UIName)?.Get<Canvas>() is { } canvas)
                canvas.Enabled = visible;
        }
    }

    /// <summary>The scene that opens the form for itself; null for a form that no scene opens so.</summary>
    public static int? SceneOfDefaultForm(string uiName) =>
        CfgUIConfigurationTable.Instance.GetAllData().Values.FirstOrDefault(form => form.UIName == uiName && form.DefaultSceneID > 0)
            ?.DefaultSceneID;

    /// <summary>Whether the tables give the scene a form that it opens for itself.</summary>
    public static bool HasDefaultForm(int sceneId) => DefaultFormsOf(sceneId).Any();

    static IEnumerable<CfgUIConfigurationData> DefaultFormsOf(int sceneId) =>
        CfgUIConfigurationTable.Instance.GetAllData().Values.Where(form => form.DefaultSceneID == sceneId);
}
