using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Core;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Support.Logic;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

/// <summary>Plays the scripts' part in a maze run of the test tables: entries, orders, and the commands that come back.</summary>
sealed class MazePlay
{
    public const int Start = 1;
    public const int AFK = 22;
    public const int MoveTo = 43;
    public const int MoveArrived = 44;

    readonly RunningGame game;
    readonly Queue<BaseMazeCommand> arrived = [];

    /// <summary>The adapters start with the preload, before the login form; the test tables replace the sample's.</summary>
    /// <param name="game">Where it plays.</param>
    /// <param name="heard">The commands that it waits for, beside the entry, the save points and the refusals.</param>
    public MazePlay(RunningGame game, params int[] heard)
    {
        this.game = game;
        game.UntilOpen("LoginUI");
        Tables = new TestTables().LoadSamplePack().WithMazeBasics();
        int[] ids =
        [
            MazeCommandEventArgs.EnterMazeCommandEventId, MazeCommandEventArgs.SaveMazeCommandEventId,
            MazeCommandEventArgs.ShowErrorCodeCommandEventId, .. heard,
        ];
        foreach (var id in ids)
            GameEntry.Event.Subscribe(id, (_, e) => arrived.Enqueue(((MazeCommandEventArgs)e).Command!));
    }

    public TestTables Tables { get; }

    /// <summary>Puts the one monster of the tables on node 2, the first step of the way.</summary>
    public MazePlay WithFight()
    {
        Tables.Element(1, nodeRow: 2, $"106|{MazeTables.Team}");
        foreach (var row in Enumerable.Range(2, 5))
            Tables.Row<CfgMazePathNodeTable>(row, new { OpenType = 1 });
        return this;
    }

    public void Enter(bool isLocal, long id, string save = "", int version = 0, string pid = Troops.Player) => game.Lua($$"""
        MazeLogicAdapter.Instance:EnterMaze({
            isLocal = {{(isLocal ? "true" : "false")}}, id = "{{id}}", mazeCid = 1, randomSeed = 5,
            saveData = "{{save}}", saveVersion = {{version}}, carryItems = {},
            mazePlayer = {
                baseInfo = { pid = "{{pid}}", pLv = 10, leaderCid = 1, headIcon = 1, avatarFrame = 1, vip = 0 },
                dolls = { { soulCid = 1, soulQualityCid = 1, lv = 1, dress3DCid = 1, position = 1, formationPos = 1 } },
            },
        })
        """);

    public void Order(int number, string fields = "") =>
        game.Lua($"MazeLogicAdapter.Instance:AddMazeOrderFromLua({number}, {{ {fields} }})");

    public void Walk(int node)
    {
        Order(MoveTo, $"NodeID = {node}");
        Order(MoveArrived, $"NodeID = {node}");
    }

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

    /// <summary>The state, without the flag that tells an entry again and the time that the run has been going.</summary>
    public static string Snapshot(EnterMazeCommand command)
    {
        (command.Restore, command.PlayerData.Duration) = (false, 0);
        return JsonHelper.ToJson(command);
    }
}
