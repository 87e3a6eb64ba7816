using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Runs the players' remote fights, one each. A fight keeps all its commands, and sends them from whichever one its client
/// asks for: so none arrives before the client knows of the fight, and none is lost with a connection.
/// </summary>
public sealed class FightService
{
    readonly BattleManager rules = new();
    readonly Dictionary<Player, Fight> fights = [];

    internal FightService(GameServer server)
    {
        rules.RegisterCommandHandler((fightID, _, command) =>
            fights.Values.First(fight => fight.ID == fightID).Commands.Add(command));
        server.On("net_remoteLogic.requestBattleOrder", (player, args) => TakeOrders(player, args.Text(0), args.Text(1)), Unknown);
        server.On("net_remoteLogic.requestBattleCommands", (player, args) => SendFrom(player, args.Text(0), args.Int(1)), Unknown);
        server.LoggedIn += player => fights.GetValueOrDefault(player)?.Sent = null;
        server.Ticked += Tick;
    }

    /// <summary>Starts a fight in place of the player's last one. To be called from a handler or a tick.</summary>
    /// <param name="player">Who gives the orders of the record's first player.</param>
    /// <param name="record">What the fight starts from.</param>
    /// <param name="holderId">The maze run that it belongs to, or 0.</param>
    /// <param name="onOver">Told the result, in the tick that brings it.</param>
    public void Start(Player player, FightPOD record, long holderId = 0, Action<BattleOverCommand>? onOver = null)
    {
        if (fights.Any(other => other.Key != player && other.Value.ID == record.ID))
            throw new InvalidOperationException($"Another player is in the fight {record.ID}.");
        if (fights.Remove(player, out var last))
            rules.ShutDownFight(last.ID);
        fights[player] = new(record.ID, record.Players[0]) { OnOver = onOver };
        rules.CreateFight(record.ID, record.BattleType);
        rules.AddOrder(record.ID, new InitFightOrder { FightPOD = record, HolderID = holderId });
    }

    /// <summary>Ends the player's fight as given up, if one is under way; its run hears of it as of any result.</summary>
    public void GiveUp(Player player)
    {
        if (fights.GetValueOrDefault(player) is { IsOver: false } fight)
            rules.AddOrder(fight.ID, new GiveUpOrder { Pid = fight.Pid });
    }

    /// <summary>A request that cannot be read is answered as one for a fight that does not exist.</summary>
    static void Unknown(Player player, object?[] args, string reason) =>
        player.Send("net_remoteLogic.responseBattleUnknown", args.ElementAtOrDefault(0) as string ?? "");

    Fight? FightOf(Player player, string fightID)
    {
        if (fights.GetValueOrDefault(player) is { } fight && fight.ID == fightID)
            return fight;
        player.Send("net_remoteLogic.responseBattleUnknown", fightID);
        return null;
    }

    void TakeOrders(Player player, string fightID, string text)
    {
        if (FightOf(player, fightID) is not { } fight)
            return;
        foreach (var order in RemoteText.Unpack<BaseBattleOrder>(text))
        {
            // Only the server sets a fight up, and it goes by the connection for who is speaking.
            if (order is null or InitFightOrder)
                continue;
            order.Pid = fight.Pid;
            rules.AddOrder(fightID, order);
        }
    }

    void SendFrom(Player player, string fightID, int received)
    {
        if (FightOf(player, fightID) is { } fight)
            fight.Sent = Math.Clamp(received, 0, fight.Commands.Count);
    }

    void Tick()
    {
        rules.Update();
        foreach (var (player, fight) in fights.ToArray())
        {
            if (fight.Sent is { } sent && sent < fight.Commands.Count)
            {
                player.Send("net_remoteLogic.responseBattleCommand", RemoteText.Pack(fight.Commands[sent..]));
                fight.Sent = fight.Commands.Count;
            }
            if (fight is { IsOver: false, Commands: [.., BattleOverCommand result] })
            {
                fight.IsOver = true;
                rules.ShutDownFight(fight.ID);
                fight.OnOver?.Invoke(result);
            }
        }
    }

    sealed record Fight(string ID, string Pid)
    {
        public List<BaseBattleCommand> Commands { get; } = [];
        public Action<BattleOverCommand>? OnOver { get; init; }

        /// <summary>How many commands the client has; null until it has said so on its current connection.</summary>
        public int? Sent { get; set; }
        public bool IsOver { get; set; }
    }
}
