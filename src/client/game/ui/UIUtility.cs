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

    /// <summary>Whether the form is one of those that the scene opens for itself.</summary>
    public static bool IsDefaultFormOf(int sceneId, string uiName) => DefaultFormsOf(sceneId).Any(form => form.UIName == uiName);

    static IEnumerable<CfgUIConfigurationData> DefaultFormsOf(int sceneId) =>
        CfgUIConfigurationTable.Instance.GetAllData().Values.Where(form => form.DefaultSceneID == sceneId);
}
