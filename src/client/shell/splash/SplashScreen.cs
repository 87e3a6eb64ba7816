using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>The start-up screen. It is made from built-in resources, since it shows before any bundle can be loaded.</summary>
public sealed class SplashScreen
{
    const string PATH_BGM = "SoulList/Music/BGM_BrennockMainTheme";
    const string PATH_BG_TABLE = "SplashSpeBg/Table/SpecialDisplay";
    const string PATH_BG_ROOT = "SplashSpeBg";

    SceneObject? template = BuiltIn.Load<SceneObject>("SplashScreen/SplashScreen");
    SceneObject? _SplashScreen;
    TextGraphic? _content;
    Image? _progressBar;
    TextGraphic? _progress;
    AudioSource? _audioSource;
    List<string[]>? _tableBgContent;
    Image? _BgImageTrans;
    SplashCards? cards;

    public static SplashScreen Instance => field ??= new();

    /// <summary>Null while the screen is hidden.</summary>
    public SplashAlertPanel? AlertPanel { get; private set; }

    /// <summary>Does nothing while the screen shows, or once it has been hidden.</summary>
    public void Show()
    {
        if (_SplashScreen is not null || template is null)
            return;
        _SplashScreen = template.Instantiate();
        _SplashScreen.KeepAcrossScenes();
        (_content, _progressBar, _progress) = (Part<TextGraphic>("Panel/TopPanel/Panel_01/Text_03"),
            Part<Image>("Panel/TopPanel/Panel_01/Image_Bar"), Part<TextGraphic>("Panel/TopPanel/Panel_01/Text_01"));
        _SplashScreen.Get<Canvas>()!.Camera = GameEntry.UICamera;
        ShowProgress(0, 1, "");

        AlertPanel = new SplashAlertPanel(Part<Transform>("Panel/TopPanel/AlertPanel").SceneObject);
        AlertPanel.AddListeners();
        ShowSpecialBackground();
        cards = new SplashCards(_SplashScreen.Transform);
        GameEntry.Event.Subscribe<LoadProgressEventArgs>(OnProgress);
        PlayMusic(_audioSource = _SplashScreen.GetOrAdd<AudioSource>());
    }

    public void Hide()
    {
        if (_SplashScreen is null)
            return;
        ModuleTimer.DeleteAllDelayCall(this);
        GameEntry.Event.Unsubscribe<LoadProgressEventArgs>(OnProgress);
        cards!.Dispose();
        AlertPanel!.RemoveListeners();
        AlertPanel.Dispose();
        _audioSource!.Stop();
        _SplashScreen.Destroy();
        (_SplashScreen, template, cards, AlertPanel) = (null, null, null, null);
        (_content, _progressBar, _progress, _audioSource) = (null, null, null, null);
        (_tableBgContent, _BgImageTrans) = (null, null);
    }

    /// <summary>The rows of a built-in table, without its header.</summary>
    internal static IEnumerable<string[]> ReadTable(string path) => BuiltIn.Load<TextAsset>(path)!.Text
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Skip(1)
        .Select(line => line.Split(','));

    static void PlayMusic(AudioSource source)
    {
        var stored = SettingsStoreUtil.GetString("", "_sound_volume");
        source.Volume = float.TryParse(stored, CultureInfo.InvariantCulture, out var volume) ? volume : 1;
        source.Sound = BuiltIn.Load<Sound>(PATH_BGM);
        source.Loop = true;
        source.Play();
    }

    T Part<T>(string path) where T : Component => _SplashScreen!.Transform.Find(path)!.Get<T>()!;

    void OnProgress(LoadProgressEventArgs e) => ShowProgress(e.curProgress, e.totalProgress, e.content);

    void ShowProgress(long current, long total, string? content)
    {
        if (content is not null)
            _content!.Text = content;
        _progressBar!.Fill = (float)current / total;
        _progress!.Text = $"{current * 100 / total}%";
    }

    void ShowSpecialBackground()
    {
        var image = _BgImageTrans = Part<Image>("Panel/TopPanel/SpeBG/Image");
        var holder = image.Transform.Parent!.SceneObject;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var due = SpecialDisplay.DueAt(_tableBgContent = [.. ReadTable(PATH_BG_TABLE)], now);
        holder.Active = due is not null;
        if (due is null)
            return;
        image.Sprite = BuiltIn.Load<Sprite>(PATH_BG_ROOT + due.Image);
        ModuleTimer.AddTimeDelayCall(this, due.Seconds, () => holder.Active = false);
    }

    /// <summary>A picture that covers the screen for a while between two dates, the second one excluded.</summary>
    internal sealed record SpecialDisplay(float Seconds, long Start, long End, string Image)
    {
        /// <summary>The first row, in table order, whose dates hold a Unix time in seconds.</summary>
        public static SpecialDisplay? DueAt(IEnumerable<string[]> rows, long now) =>
            rows.Select(Parse).FirstOrDefault(row => row.Start <= now && now < row.End);

        static SpecialDisplay Parse(string[] cells) => new(
            float.Parse(cells[1], CultureInfo.InvariantCulture),
            long.Parse(cells[2], CultureInfo.InvariantCulture),
            long.Parse(cells[3], CultureInfo.InvariantCulture),
            cells[4]);
    }
}
