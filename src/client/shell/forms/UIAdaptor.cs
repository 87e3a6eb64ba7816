namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>Opens and closes forms by their UI names, and masks the input while any is still opening.</summary>
public sealed partial class UIAdaptor
{
    static readonly GameLog _logger = new(nameof(UIAdaptor), true);

    /// <summary>The forms opened from each template, oldest first.</summary>
    static readonly Dictionary<string, List<int>> m_UIAssetNameSerialIds = [];

    static readonly HashSet<int> maskOpeningUI = [];
    static SceneObject? m_MaskOnUIOpen;

    public UIAdaptor()
    {
        CloseUIMask(0);
        GameEntry.Event.Subscribe<FormOpenFailedEvent>(e => Forget(e.AssetName, e.SerialId));
    }

    /// <summary>Forms that are initialised while this is set skip their fade-in.</summary>
    public bool IsTransitionAnimationDisabled { get; private set; }

    public float InstanceExpireTime { get => Forms.InstanceExpireTime; set => Forms.InstanceExpireTime = value; }

    public float InstanceAutoReleaseInterval
    {
        get => Forms.InstanceAutoReleaseInterval;
        set => Forms.InstanceAutoReleaseInterval = value;
    }

    static FormComponent Forms => GameEntry.UICom;

    static SceneObject? Mask => m_MaskOnUIOpen = m_MaskOnUIOpen.OrNull() ?? World.Find("MaskOnUIOpen");

    public static void CloseUIMask(int serialId)
    {
        maskOpeningUI.Remove(serialId);
        if (maskOpeningUI.Count == 0)
            Mask?.Active = false;
    }

    /// <param name="uilayer">The group, unless the form's row names one.</param>
    /// <returns>The serial id of the opening.</returns>
    public int OpenUIFormByName(string uiName, string? uilayer = null, object? userData = null, bool allowMultiple = false)
    {
        var row = CfgUIConfigurationTable.Instance.GetDataByUIName(uiName);
        if (row is null)
            EngineLog.Warning("找不到UIConfiguration的配置。" + uiName);
        if (!allowMultiple)
            CloseUIFormByName(uiName);

        var assetName = AssetNameOf(uiName);
        var group = row is { UILayer.Length: > 0 } ? row.UILayer : uilayer ?? Constant.UILayer.UI;
        var serialId = Forms.Open(assetName, group, LoadPriority.Default, pauseCovered: false, userData);
        OpenUIMask(serialId);
        m_UIAssetNameSerialIds.GetOrNewAdd(assetName).Add(serialId);
        return serialId;
    }

    /// <summary>Closes the oldest form of that name.</summary>
    public bool CloseUIFormByName(string uiName)
    {
        var assetName = AssetNameOf(uiName);
        return m_UIAssetNameSerialIds.GetValueOrDefault(assetName) is [var oldest, ..] && CloseUI(assetName, oldest);
    }

    /// <summary>Closes a form, provided that it was opened by name.</summary>
    public bool CloseUIForm(Form uiForm) =>
        m_UIAssetNameSerialIds.ContainsKey(uiForm.AssetName) && CloseUI(uiForm.AssetName, uiForm.SerialId);

    /// <summary>A closed template's whole list goes, with any id of a form that the framework closed behind our back.</summary>
    public void CloseAllUIForms(string[]? excludedUINames)
    {
        bool IsExcluded(string assetName) => excludedUINames?.Contains(UINameOf(assetName)) ?? false;

        foreach (var serialId in Forms.GetAllLoadingIds())
        {
            // A form that was not opened by name has no name to be spared by.
            var assetName = m_UIAssetNameSerialIds.FirstOrDefault(entry => entry.Value.Contains(serialId)).Key ?? "";
            if (assetName == "" || !IsExcluded(assetName))
                CloseAll(assetName, serialId);
        }
        foreach (var form in Forms.GetAllLoaded().Where(form => !IsExcluded(form.AssetName)))
            CloseAll(form.AssetName, form.SerialId);

        void CloseAll(string assetName, int serialId)
        {
            m_UIAssetNameSerialIds.Remove(assetName);
            CloseUI(assetName, serialId);
        }
    }

    public void CloseUIGroup(string uiGroupName) => Array.ForEach(GetUIGroup(uiGroupName)?.GetForms() ?? [], form => CloseUIForm(form));

    public bool HasUIFormByName(string uiName) => Forms.Has(AssetNameOf(uiName));

    public bool IsLoadingUIFormByName(string uiName) => Forms.IsLoading(AssetNameOf(uiName));

    public Form? GetUIFormByName(string uiName) => Forms.GetForm(AssetNameOf(uiName));

    public Form[] GetAllLoadedUIForms() => Forms.GetAllLoaded();

    public FormGroup? GetUIGroup(string uiGroupName) => Forms.GetGroup(uiGroupName);

    public bool AddUIGroup(string uiGroupName, int depth) => Forms.AddGroup(uiGroupName, depth);

    public void DisableTransitionAnimation(bool value) => IsTransitionAnimationDisabled = value;

    public Vector3 WorldPointToLocalPoint(Canvas canvas, Vector3 worldPoint) => canvas.Transform.PointToLocal(worldPoint);

    internal static string UINameOf(string assetName) => Path.GetFileNameWithoutExtension(assetName);

    static string AssetNameOf(string uiName) => AssetPath.Get(GlobalKey.UIPrefabPath, uiName)!;

    static void OpenUIMask(int serialId)
    {
        Mask?.Active = true;
        maskOpeningUI.Add(serialId);
    }

    static void Forget(string assetName, int serialId)
    {
        m_UIAssetNameSerialIds.GetValueOrDefault(assetName)?.Remove(serialId);
        CloseUIMask(serialId);
    }

    static bool CloseUI(string assetName, int serialId)
    {
        try
        {
            Forget(assetName, serialId);
            Forms.Close(serialId);
            return true;
        }
        catch (Exception failure)
        {
            _logger.Error(failure.Message + "\n" + failure.StackTrace);
            return false;
        }
    }
}
