namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>A round begins to play its turns.</summary>
public sealed class BattleStartFirstActionInRoundEventArgs : GameEvent<BattleStartFirstActionInRoundEventArgs>
{
    public int Round { get; private set; }

    public BattleStartFirstActionInRoundEventArgs Fill(int round)
    {
        Round = round;
        return this;
    }
}

/// <summary>A round ends.</summary>
public sealed class BattleEndRoundEventArgs : GameEvent<BattleEndRoundEventArgs>
{
    public int Round { get; private set; }

    public BattleEndRoundEventArgs Fill(int round)
    {
        Round = round;
        return this;
    }
}

/// <summary>A turn has been shown, and the rules have been told.</summary>
public sealed class BattleTurnEndEventArgs : GameEvent<BattleTurnEndEventArgs>
{
    public int UnitId { get; private set; }

    public BattleTurnEndEventArgs Fill(int unitId)
    {
        UnitId = unitId;
        return this;
    }
}

/// <summary>A turn waits for the scripts to show a plot and to end it.</summary>
public sealed class BattleShowPlotEventArgs : GameEvent<BattleShowPlotEventArgs>
{
    public int plotId { get; private set; }

    public BattleShowPlotEventArgs Fill(int plotId)
    {
        this.plotId = plotId;
        return this;
    }
}

/// <summary>Only scripts raise it.</summary>
public sealed class BattleRaidRoundReallyStartEventArgs : GameEvent<BattleRaidRoundReallyStartEventArgs>
{
    public List<int> UnitIds { get; private set; } = null!;

    public BattleRaidRoundReallyStartEventArgs Fill(List<int> unitIds)
    {
        UnitIds = unitIds;
        return this;
    }
}

/// <summary>The fight is over and has been shown or skipped.</summary>
public sealed class BattleShowEndUIEventArgs : GameEvent<BattleShowEndUIEventArgs>
{
    public BattleOverCommand BattleOverCommand { get; private set; } = null!;

    public BattleShowEndUIEventArgs Fill(BattleOverCommand battleOverCommand)
    {
        BattleOverCommand = battleOverCommand;
        return this;
    }

    public Dictionary<string, object?> ToDic() => new() { ["BattleOverCommand"] = BattleOverCommand };

    public LuaTable? ToLuaTable() => CSLuaConverter.DicToLuaTable(ToDic());
}
