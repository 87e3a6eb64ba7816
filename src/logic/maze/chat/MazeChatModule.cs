using System.Diagnostics.CodeAnalysis;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Runs the developer commands in chat lines. They are recorded and replayed like any order, in every build.</summary>
public sealed class MazeChatModule : MazeModule<MazeChatModule>
{
    const string Prefix = "/cmd ";

    /// <summary>
    /// The most fights that one order may play unseen. They all run inside one frame of the run, and on a server inside the
    /// lock that every player waits on. A constant, as every rule is: a replay must refuse what the run refused.
    /// </summary>
    public const int MaxTrialFights = 20;

    /// <summary>The most items of one kind that one order may add; of a kind that does not stack, each is a stack of its own.</summary>
    public const int MaxAddedItems = 9999;

    static readonly Dictionary<string, Action<MazePlayerVO, string[]>> Commands = new()
    {
        ["dialog"] = (player, args) => OpenDialog(player, args.IntAt(0)),
        ["addbuff"] = (player, args) => player.BuffManager.AddBuff(args.IntAt(0), player, null, args.IntAt(1), 0, 1),
        ["fight"] = (player, args) =>
            new FightTrials(player).Repeat(args.IntAt(0), Bounded(args.IntAt(1), MaxTrialFights, "fights"), logsEach: args.IntAt(2) == 1),
        ["batchfight"] = (player, args) => new FightTrials(player).Chain(grade: args.IntAt(0), plan: args[1..].ToInts()),
        ["_fight"] = (player, args) => MazeFightModule.Instance.StartFight(player, new(player.Maze, args.IntAt(0))),
        // Any player can send it, also to a server, so the collector is left to itself.
        ["gc"] = (_, _) => { },
        ["additem"] = (player, args) => AddItem(player, args.IntAt(0), Bounded(args.IntAt(1), MaxAddedItems, "items")),
        ["addallitem"] = (player, args) => AddAllItems(player, Bounded(args.Length > 0 ? args.IntAt(0) : 1, MaxAddedItems, "items")),
        ["droplib"] = (player, args) => Drop(player, args.IntAt(0), args.Length > 1 ? args.IntAt(1) : 1),
        ["service"] = (player, args) => player.RunServices([args.IntAt(0)]),
        ["addrune"] = (player, args) => MazeRuneModule.Instance.AddRune(player, args.IntAt(0)),
        ["clearrune"] = (player, _) => ClearRunes(player),
        ["openshop"] = (player, args) => MazeShopModule.Instance.ShowShop(player, player.ElementDoll, args.IntAt(0)),
        ["exit"] = (player, _) => player.Maze.Settlement(player, success: true),
        ["showplayerparams"] = (player, _) => ShowPlayerParams(player),
        ["exec"] = (player, args) => ExecList(player, args.IntAt(0)),
        ["weak"] = (player, _) => MazePlayerModule.Instance.Weak(player),
        ["removeelement"] = (player, args) => RemoveElements(player, args.IntAt(0)),
        ["setmonstergrade"] = (player, args) => player.MonsterGrade = args.IntAt(0),
    };

    /// <summary>Whether a chat line is a developer command, which the rules run.</summary>
    public static bool IsDeveloperCommand([NotNullWhen(true)] string? content) =>
        content?.StartsWith(Prefix, StringComparison.Ordinal) == true;

    /// <summary>Always accepted: a command that failed half way has still changed the run.</summary>
    public bool Chat(MazePlayerVO player, ChatOrder order)
    {
        if (!IsDeveloperCommand(order.Content))
            return true;
        try
        {
            ExecCmd(player, order.Content);
        }
        catch (Exception error)
        {
            player.Logger.Error(error.ToString());
        }

        return true;
    }

    /// <summary>The first word of the line is ignored, and an unknown command does nothing.</summary>
    public void ExecCmd(MazePlayerVO player, string line)
    {
        using var level = player.Maze.Nesting.Enter();
        var words = line.ToLowerInvariant().Split(' ');
        Commands.GetValueOrDefault(words[1])?.Invoke(player, words[2..]);
    }

    /// <exception cref="ArgumentOutOfRangeException">The count is past its bound; nothing has changed.</exception>
    internal static int Bounded(int count, int bound, string what) => count <= bound
        ? count
        : throw new ArgumentOutOfRangeException(
            nameof(count), count, FormattableString.Invariant($"One developer command takes at most {bound} {what}, not {count}."));

    static void ExecList(MazePlayerVO player, int listCid)
    {
        foreach (var line in CfgGmCmdTable.Instance.GetDataByID(listCid)?.Cmds ?? [])
            Instance.ExecCmd(player, line);
    }

    static void OpenDialog(MazePlayerVO player, int dialogCid)
    {
        player.DialogIDSequence = [dialogCid];
        player.Send(new OpenDialogueCommand(dialogCid));
    }

    static void AddItem(MazePlayerVO player, int cid, int count)
    {
        if (count > 0 && CfgItemTable.Instance.GetDataByID(cid) is not null)
            MazeBagModule.Instance.AddItems(player, MazeItemVOFactory.CreateRawItemList(player, cid, count));
    }

    static void AddAllItems(MazePlayerVO player, int count)
    {
        foreach (var row in CfgItemTable.Instance.Rows().Where(row => row.Type is TYPE_PROP or TYPE_EQUIP))
            AddItem(player, row.Id, Math.Min(MazeItemVO.StackSizeOf(row), count));
    }

    static void Drop(MazePlayerVO player, int dropID, int count)
    {
        if (dropID < 1)
            return;
        var drops = MazeDropModule.Instance.GetDrop(player, dropID, count);
        MazeBagModule.Instance.AddWithNotice(player, drops, ShowGetItemNoticeCommand.FromItem);
    }

    static void ClearRunes(MazePlayerVO player)
    {
        foreach (var cid in player.Runes.Keys)
            MazeRuneModule.Instance.RemoveRune(player, cid);
        MazeRuneModule.Instance.Initialize(player);
    }

    static void ShowPlayerParams(MazePlayerVO player) => player.Logger.Warning(
        "showPlayerParams = {0}",
        string.Concat(player.PlayerParams.Select(param => FormattableString.Invariant($"{param.Key}={param.Value}, "))));

    static void RemoveElements(MazePlayerVO player, int cid)
    {
        foreach (var element in player.Maze.Map.AllElements.Values.Where(element => element.CID == cid))
            element.Remove(player);
    }
}
