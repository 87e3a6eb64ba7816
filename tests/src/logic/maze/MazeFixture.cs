namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>Fresh tables for each test. An error in the log that the test did not ask for fails it.</summary>
public abstract class MazeFixture : IDisposable
{
    protected const int Crystal = MazeTables.Crystal;
    protected const int Potion = MazeTables.Potion;
    protected const int Team = MazeTables.Team;

    const int ScratchService = 9000;

    readonly List<string> _expectedErrors = [];

    protected LogicLog Log { get; } = new();
    protected TestTables Tables { get; } = new TestTables().WithMazeBasics();

    /// <summary>The record that the run is entered with.</summary>
    protected PlayerPOD Record { get; } = MazeDriver.NewPlayer();
    protected List<MazeItemPOD> Carried { get; } = [];

    /// <summary>The run, entered and started when it is first asked for.</summary>
    protected MazeDriver Run => field ??= new MazeDriver(1, Record, [.. Carried]).Start();
    protected MazePlayerVO Player => Run.Player;
    protected MazeDollVO Doll => Player.AllDollVOs[0];
    protected int[] TeamHP => [.. Player.DollVOs.Select(doll => FixedPoint.ToInt32(doll.HP))];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Log.Errors, error => !_expectedErrors.Exists(error.Contains));
    }

    protected static string Json(object? value) => JsonHelper.ToJson(value);

    protected void AssertLogged(string error)
    {
        _expectedErrors.Add(error);
        Assert.Contains(Log.Errors, line => line.Contains(error));
    }

    protected void Tolerate(params string[] errors) => _expectedErrors.AddRange(errors);

    protected void Carry(int cid, params int[] stacks) =>
        Carried.AddRange(stacks.Select(num => new MazeItemPOD { cid = cid, num = num }));

    protected int Held(int cid) => MazeBagModule.Instance.GetItemNum(Player, cid);

    protected int[] Stacks(int cid) => [.. Player.Bag.StacksOf(cid).Select(stack => stack.Num)];

    protected int StackID(int cid) => Player.Bag.StacksOf(cid)[0].ID;

    protected MazeElementVO ElementOf(int cid) => Run.Run.Map.AllElements.Values.First(element => element.CID == cid);

    /// <summary>Runs executions in a service without an element.</summary>
    protected List<BaseMazeCommand> Execute(params string[] executions)
    {
        Tables.Service(ScratchService, executions);
        return Run.Command($"service {ScratchService}");
    }

    /// <summary>From now on the run draws these values, and then zeros. Returns the bounds that it asks for.</summary>
    protected List<int> Draws(params int[] values)
    {
        var random = new ScriptedRandom(values);
        Run.Run.Random = random;
        return random.Bounds;
    }

    protected void AssertRefused(BaseMazeOrder order, int code = 0)
    {
        var codes = Run.Send(order).OfType<ShowErrorCodeCommand>().Select(command => command.Code);
        Assert.False(Run.Accepted);
        Assert.Equal(code == 0 ? [] : [code], codes);
    }

    sealed class ScriptedRandom(int[] values) : LogicStableRandom(0)
    {
        public List<int> Bounds { get; } = [];

        public override int randomInt(int bound)
        {
            Bounds.Add(bound);
            return values.ElementAtOrDefault(Bounds.Count - 1);
        }
    }
}

static class CommandLists
{
    public static T Only<T>(this List<BaseMazeCommand> commands) => Assert.Single(commands.OfType<T>());

    public static (int, int)[] Amounts(this List<MazeRawItemPOD> items) => [.. items.Select(item => (item.CID, item.Num))];
}
