/*
 * Keeps a two-state toggle's look in step with its state: OnCreate finds the labels and icons,
 * subscribes OnToggled and applies the toggle's current state once. From then on each change swaps
 * the two objects and is passed on to the one callback held in valueChanged. Labels can be set as
 * one text for both states, as an array or from a Lua table, the last two ending in SetEntry.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>Shows one of two objects by its toggle's state, labels both states and gives both one icon.</summary>
public class ToggleHelperComponent : Component
{
    const string NoTable = "参数不能为空";
    static readonly string[] IconPaths = ["goUp/Image_Icon", "goDown/Image_Icon"];

    public SceneObject? goShowByOn, goShowByOff;
    public PlainText?[] onTexts = [], offTexts = [];

    Toggle? toggle;
    Action<bool>? valueChanged;
    /// <summary>
    /// Index 0 belongs to the on state and index 1 to the off state, in this array and in the
    /// icons.
    /// </summary>
    readonly PlainText?[] shownLabels = new PlainText?[2];
    readonly Image?[] icons = new Image?[2];
    string[] buffer = [];
    string? icon;

    public Action<bool>? onValueChanged { get => valueChanged; set => valueChanged = value; }

    /// <summary>The label of the on state; setting it labels both states.</summary>
    public string? text
    {
        get => shownLabels[0]?.Text;
        set
        {
            foreach (var label in shownLabels)
                label?.Text = value ?? "";
        }
    }

    /// <summary>The labels of every entry; a missing string leaves an entry empty.</summary>
    public string[] texts
    {
        // Returns the same array on each read, filled afresh from the on labels; it is empty until
        // OnCreate has sized it.
        get
        {
            for (var i = 0; i < onTexts.Length && i < buffer.Length; i++)
                buffer[i] = onTexts[i]?.Text ?? "";
            return buffer;
        }
        set
        {
            for (var i = 0; i < onTexts.Length; i++)
            {
                var label = value is not null && i < value.Length ? value[i] : "";
                SetEntry(i, label);
            }
        }
    }

    public string? iconPath
    {
        get => icon;
        set
        {
            // An empty path is remembered, but leaves the images as they are.
            icon = value;
            if (string.IsNullOrEmpty(value))
                return;
            foreach (var image in icons)
            {
                // Each image gets a load of its own and travels with it as user data, so that
                // OnIconLoaded knows which one to fill.
                if (image is not null)
                    AssetUtility.LoadAsset(this, value, OnIconLoaded, null, image);
            }
        }
    }

    public void SetTexts(LuaTable? luaTable)
    {
        if (luaTable is null)
        {
            EngineLog.Error(NoTable);
            return;
        }
        // Lua counts from 1 and the labels from 0. Entries past the table's end keep their text,
        // where the texts setter blanks them: two strings for three labels leave the third alone.
        for (var i = 1; i <= luaTable.Length; i++)
            SetEntry(i - 1, luaTable[i]?.ToString() ?? "");
    }

    protected override void OnCreate()
    {
        toggle = Get<Toggle>();
        toggle?.Changed.AddListener(OnToggled);
        shownLabels[0] = goShowByOn?.GetInDescendants<PlainText>(includeInactive: true);
        shownLabels[1] = goShowByOff?.GetInDescendants<PlainText>(includeInactive: true);
        for (var i = 0; i < IconPaths.Length; i++)
            icons[i] = Transform.Find(IconPaths[i])?.Get<Image>();
        // The state is applied by hand because the listener hears only later changes; a callback
        // assigned before this point is called here too.
        if (toggle is not null)
            OnToggled(toggle.IsOn);
        buffer = new string[onTexts.Length];
    }

    protected override void OnDestroy()
    {
        AssetUtility.UnloadAsset(this);
        toggle?.Changed.RemoveListener(OnToggled);
    }

    void OnToggled(bool on)
    {
        goShowByOn?.Active = on;
        goShowByOff?.Active = !on;
        valueChanged?.Invoke(on);
    }

    // A table longer than the labels, or fewer labels for one state, leaves the labels that are missing out.
    void SetEntry(int index, string label)
    {
        if (index < onTexts.Length)
            onTexts[index]?.Text = label;
        if (index < offTexts.Length)
            offTexts[index]?.Text = label;
    }

    void OnIconLoaded(string assetName, object asset, float duration, object? userData)
    {
        // The image may have been destroyed while its file was loading.
        if (userData is Image image && image.IsAlive())
            image.Sprite = AssetUtility.ToSprite(asset, Vector4.Zero);
    }
}
