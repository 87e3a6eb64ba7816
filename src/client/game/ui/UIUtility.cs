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

    static IEnumerable<CfgUIConfigurationData> DefaultFormsOf(int sceneId) =>
        CfgUIConfigurationTable.Instance.GetAllData().Values.Where(form => form.DefaultSceneID == sceneId);
}
