namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Plays the client's side of one fight. Drivers on different threads do not meet.</summary>
public sealed class FightDriver
{
    const int MaxFrames = 100_000;

    [ThreadStatic]
    static FightDriver? s_stepping;

    /// <summary>Sets the fight up, which takes its first frame.</summary>
    public FightDriver(FightPOD record, string? userData = null)
    {
        BattleManager.Instance.RegisterCommandHandler((_, _, command) => s_stepping!.Commands.Add(command));
        Record = record;
        Fight = new(record.ID);
        Send(new InitFightOrder { FightPOD = record, UserData = userData });
    }

    public FightPOD Record { get; }

    public TurnBaseLogicFight Fight { get; }

    public List<BaseBattleCommand> Commands { get; } = [];

    public int Frame { get; private set; }

    public BattleOverCommand? Result => Commands.LastOrDefault() as BattleOverCommand;

    /// <summary>A unit by its place in the record, attackers first.</summary>
    public BattleUnitVO this[int index] => Fight.Units.ElementAt(index);

    /// <summary>Queues an order, from the player unless it names a sender, and takes a frame.</summary>
    public FightDriver Send(BaseBattleOrder order)
    {
        order.Pid ??= Troops.Player;
        Fight.AddOrder(order);
        Step();
        return this;
    }

    public FightDriver Start() => Send(new StartFightOrder());

    public void Step()
    {
        s_stepping = this;
        Fight.Update();
        Frame++;
    }

    /// <summary>
    /// Plays on until a new command of this type, ending each show at once and leaving each choice to the unit.
    /// </summary>
    public T Until<T>() where T : BaseBattleCommand
    {
        var seen = Commands.Count;
        for (var frames = 0; frames < MaxFrames; frames++)
        {
            if (Commands[^1] is BattleChooseSkillCommand choice)
                Send(new CastSkillOrder { UnitID = choice.MoverID });
            else if (Commands[^1] is BattleTurnCommand)
                Send(new FightUnitActionOverOrder());
            else
                Step();

            if (Commands.Skip(seen).OfType<T>().FirstOrDefault() is { } command)
                return command;
        }
        throw new TimeoutException($"The fight sent no {typeof(T).Name}.");
    }

    /// <summary>Answers the player's next choice, and returns that turn.</summary>
    public BattleTurnCommand Cast(int skillCid, params BattleUnitVO[] targets)
    {
        var mover = Until<BattleChooseSkillCommand>().MoverID;
        Send(new CastSkillOrder { UnitID = mover, SkillCid = skillCid, Targets = [.. targets.Select(unit => unit.ID)] });
        return (BattleTurnCommand)Commands[^1];
    }

    /// <summary>The result's orders as a server would get them: through JSON, with the record put back.</summary>
    public List<BaseBattleOrder> OrdersForReplay()
    {
        var orders = JsonHelper.ToObject<List<BaseBattleOrder>>(JsonHelper.ToJson(Result!.Orders))!;
        ((InitFightOrder)orders[0]).FightPOD = JsonHelper.ToObject<FightPOD>(JsonHelper.ToJson(Record));
        return orders;
    }
}
