namespace Halvrin.Tavrune.Scenarios.Tests.Scenes;

static class City
{
    /// <summary>Logs in, and tells the city that its character is there, so that nothing here depends on that figure.</summary>
    public static void EnterCity(this RunningGame game)
    {
        game.UntilOpen("LoginUI");
        game.Click("LoginUI", "Enter");
        game.Until(() => SceneManager.getInstance().CurrScene is MainCityScene);
        GameEntry.Event.Fire(game, LoadPuppetSuccessEventArgs.Acquire());
        game.UntilInScene(SceneID.MainCity);
    }

    public static void TapLandmark(this RunningGame game, int areaId) =>
        game.Click(Camera.Main!.WorldToScreen(World.Find($"Town/{areaId}")!.Transform.Position).XY);

    public static List<T> Record<TEvent, T>(Func<TEvent, T> read) where TEvent : GameEvent<TEvent>, new()
    {
        List<T> heard = [];
        GameEntry.Event.Subscribe<TEvent>(e => heard.Add(read(e)));
        return heard;
    }
}
