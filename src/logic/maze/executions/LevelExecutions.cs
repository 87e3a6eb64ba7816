namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Weather.</summary>
sealed class ChangeWeatherExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player) => player.Maze.Map.ChangeWeather(Int(0));
}

/// <summary>Level resource row.</summary>
sealed class ChangeMazeLevelResExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var cid = Int(0);
        if (cid == player.Maze.CfgMazeLevelResData.Id)
            return;
        player.Maze.CfgMazeLevelResData = CfgMazeLevelResTable.Instance.Require(cid);
        player.Send(new NotifyMazeLevelResChangeCommand(cid));
    }
}

/// <summary>Key, modulus, start area, chance, alternative service, usual service.</summary>
/// <remarks>Beyond the start area, the alternative may run once for each key and each distance modulo the modulus.</remarks>
sealed class RangeAreaServiceExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (key, modulus, startArea, chance, alternative, usual) = (Int(0), Int(1), Int(2), Args.FixedAt(3), Int(4), Int(5));
        var distance = player.CurrPathNode.AreaIx - startArea;
        var isAlternative = false;
        // Spelt out: the draw is spent only beyond the start area, and whether or not the slot has had its turn.
        if (distance > 0)
        {
            var slotsDone = player.Maze.MazeData.RangeAreaServiceRecords.GetOrAdd(key);
            if (player.Maze.Random.Passes(chance))
                isAlternative = slotsDone.Add(modulus == 0 ? distance : distance % modulus);
        }

        player.RunServices([isAlternative ? alternative : usual], TriggerElementVO);
    }
}
