namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>The character cards that take turns on the start-up screen.</summary>
sealed class SplashCards : IDisposable
{
    const string PATH_SOUL_TABLE = "SoulList/Tables/Soul";
    const float SOUL_SWITCH_INTERVAL = 5;

    /// <summary>The texts that the table's columns fill, in order.</summary>
    static readonly string[] TextPaths =
    [
        "Panel/TopPanel/Name/SoulName",
        "Panel/TopPanel/Name/Sort/CV_Sort/CVName",
        "Panel/TopPanel/Name/Sort/SoulTitle",
        "Panel/TopPanel/Name/Birthday",
        "Panel/TopPanel/Info/Scroll View/Viewport/Content/SoulDesc",
    ];

    static readonly string[] RootPaths = ["Panel/TopPanel/Soul", "Panel/TopPanel/SoulBackground"];

    readonly TextGraphic[] texts;
    readonly Button _btnSoulSwitch;
    readonly Queue<string[]> _tableSoulContent = [];
    float _soulSwitchStartTime;

    public SplashCards(Transform screen)
    {
        texts = Array.ConvertAll(TextPaths, path => screen.Find(path)!.Get<TextGraphic>()!);
        _btnSoulSwitch = screen.Find("Background/Image_01")!.Get<Button>()!;

        var rows = SplashScreen.ReadTable(PATH_SOUL_TABLE).ToList();
        while (rows.Count > 0)
        {
            var pick = SharedRandom.Range(0, rows.Count);
            _tableSoulContent.Enqueue(rows[pick]);
            rows.RemoveAt(pick);
        }
        foreach (var path in RootPaths)
            screen.Find(path)!.SceneObject.Active = _tableSoulContent.Count > 0;

        Switch();
        GameEntry.Timer.AddFrameRender(1, SwitchWhenDue, true);
        _btnSoulSwitch.Clicked.AddListener(Switch);
    }

    public void Dispose()
    {
        GameEntry.Timer.RemoveRender(SwitchWhenDue);
        _btnSoulSwitch.Clicked.RemoveListener(Switch);
    }

    void SwitchWhenDue()
    {
        if (Time.Game - _soulSwitchStartTime >= SOUL_SWITCH_INTERVAL)
            Switch();
    }

    void Switch()
    {
        _soulSwitchStartTime = Time.Game;
        if (!_tableSoulContent.TryDequeue(out var row))
            return;
        foreach (var (text, cell) in texts.Zip(row))
            text.Text = cell;
        _tableSoulContent.Enqueue(row);
    }
}
