using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

/// <summary>Plays the scripts' part in a maze run of the test tables: entries, orders, and the commands that come back.</summary>
sealed class MazePlay
{
    public const int Start = 1;
    public const int AFK = 22;

    readonly RunningGame game;
    readonly Queue<BaseMazeCommand> arrived = [];

    /// <summary>The adapters start with the preload, before the login form; the test tables replace the sample's.</summary>
    public MazePlay(RunningGame game)
    {
        this.game = game;
        game.UntilOpen("LoginUI");
        new TestTables().LoadSamplePack().WithMazeBasics();
        foreach (var id in new[]
                 {
                     MazeCommandEventArgs.EnterMazeCommandEventId, MazeCommandEventArgs.SaveMazeCommandEventId,
                     MazeCommandEventArgs.ShowErrorCodeCommandEventId,
                 })
            GameEntry.Event.Subscribe(id, (_, e) => arrived.Enqueue(((MazeCommandEventArgs)e).Command!));
    }

    public void Enter(bool isLocal, long id, string save = "", int version = 0) => game.Lua($$"""
        MazeLogicAdapter.Instance:EnterMaze({
            isLocal = {{(isLocal ? "true" : "false")}}, id = "{{id}}", mazeCid = 1, randomSeed = 5,
            saveData = "{{save}}", saveVersion = {{version}}, carryItems = {},
            mazePlayer = {
                baseInfo = { pid = "{{Troops.Player}}", pLv = 10, leaderCid = 1, headIcon = 1, avatarFrame = 1, vip = 0 },
                dolls = { { soulCid = 1, soulQualityCid = 1, lv = 1, dress3DCid = 1, position = 1, formationPos = 1 } },
            },
        })
        """);

    public void Order(int number) => game.Lua($"MazeLogicAdapter.Instance:AddMazeOrderFromLua({number}, {{}})");

    /// <summary>Starts the run and asks for a save point to quit with.</summary>
    public SaveMazeCommand Quit()
    {
        Order(Start);
        Order(AFK);
        return Next<SaveMazeCommand>();
    }

    public T Next<T>() where T : BaseMazeCommand
    {
        game.Until(() => arrived.Count > 0, what: $"a {typeof(T).Name}");
        return Assert.IsType<T>(arrived.Dequeue());
    }
}
