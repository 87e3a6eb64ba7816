namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Rolls drop libraries. Putting the result into the bag is left to the caller.</summary>
public sealed class MazeDropModule : MazeModule<MazeDropModule>
{
    const int MaxRolls = 1000;

    // What a filter does with its library.
    const int Append = 1;
    const int Replace = 2;

    /// <summary>Rolls a library, and those that the player's state adds to it, <paramref name="num"/> times each.</summary>
    public List<MazeRawItemPOD> GetDrop(MazePlayerVO player, int dropID, int num = 1)
    {
        List<MazeRawItemPOD> drops = [];
        if (num > MaxRolls)
            player.Logger.Error("drop cnt is too much , cnt = {0}, dropID = {1}", num, dropID);
        if (num > MaxRolls || dropID < 1)
            return drops;

        var libraries = Filtered(player, dropID);
        foreach (var (extraID, chance) in player.AdditionalDrops)
        {
            if (player.Maze.Random.Passes(chance))
                libraries.Add(extraID);
        }

        foreach (var library in libraries)
        {
            for (var i = 0; i < num; i++)
                new DropRoll(player, drops).InnerGetDrop(library);
        }

        return drops;
    }

    public List<MazeRawItemPOD> GetDrops(MazePlayerVO player, int[] dropIDs, int num = 1) =>
        [.. dropIDs.SelectMany(dropID => GetDrop(player, dropID, num))];

    public CfgDropLibMazeFilterData? GetDropLibFilter(int dropID) =>
        CfgDropLibMazeFilterTable.Instance.Rows().FirstOrDefault(filter => filter.DropLibMazeId == dropID);

    /// <summary>The first entry of the filter whose condition holds decides.</summary>
    List<int> Filtered(MazePlayerVO player, int dropID)
    {
        var filter = GetDropLibFilter(dropID);
        if (filter is null || Array.FindIndex(filter.ConditionId, player.Meets) is not (>= 0 and var i))
            return [dropID];
        return filter.ControlType[i] switch
        {
            Append => [dropID, filter.ExDropLibMazeId[i]],
            Replace => [filter.ExDropLibMazeId[i]],
            _ => [dropID],
        };
    }
}
