namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>The start-up screen's alert: one text, one button.</summary>
public sealed class SplashAlertPanel : IDisposable
{
    static readonly GameLog Log = new(nameof(SplashAlertPanel), true);

    readonly SceneObject panel;
    readonly Dictionary<string, SceneObject?> Fields = [];
    Action? m_CloseCallback;

    public SplashAlertPanel(SceneObject panel)
    {
        this.panel = panel;
        UILuaOutlet.Bind(panel, (name, outlet) => Fields[name] = outlet, name => Log.Error("LuaOutlet not find " + name));
        Field<TextGraphic>("Title").Text = GameEntry.I18N.Config.SplashScreenAlertTitle;
        Field<TextGraphic>("ButtonText").Text = GameEntry.I18N.Config.SplashScreenAlertButtonText;
    }

    public void Show(string content, Action? onClose)
    {
        m_CloseCallback = onClose;
        panel.Active = true;
        Field<TextGraphic>("ContentText").Text = content;
    }

    public void Close() => panel.Active = false;

    public void AddListeners() => Field<Button>("CloseBtn").Clicked.AddListener(OnPlayerCloses);

    public void RemoveListeners() => Field<Button>("CloseBtn").Clicked.RemoveListener(OnPlayerCloses);

    public void Dispose() => Fields.Clear();

    T Field<T>(string name) where T : Component => Fields[name]!.Get<T>()!;

    void OnPlayerCloses()
    {
        Close();

        // Forgotten first: the action may show the next alert.
        (var action, m_CloseCallback) = (m_CloseCallback, null);
        action?.Invoke();
    }
}
