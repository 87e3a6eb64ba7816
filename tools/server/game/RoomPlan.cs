using Halvrin.Tavrune.Config;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>
/// Where decorations may stand in a room, as the room editor lets them: each one known, the wallpaper and the floor covering
/// once each and at the room's corner, everything else with every cell of its area on a tile of the room, and nothing listed
/// twice. Which kind of tile a piece stands on, and whether two pieces share a cell, the editor shows but leaves to the player.
/// </summary>
static class RoomPlan
{
    // Decoration layers that cover the whole room.
    const int Wallpaper = 1, FloorCovering = 3;

    /// <summary>Why the decorations cannot stand so in the room; null when they can.</summary>
    public static string? Fault(CfgHomeLandRoomData room, IEnumerable<SavedDecorate> decorates)
    {
        var tiles = TilesOf(room);
        HashSet<SavedDecorate> listed = [];
        HashSet<int> covered = [];
        foreach (var decorate in decorates)
        {
            if (decorate.Cid <= 0 || !CfgHomeLandDecorateTable.Instance.Contains(decorate.Cid))
                return $"There is no decoration {decorate.Cid}.";
            if (!listed.Add(decorate))
                return $"The decoration {decorate.Cid} is listed twice at ({decorate.X}, {decorate.Y}).";

            var row = CfgHomeLandDecorateTable.Instance.GetDataByID(decorate.Cid)!;
            if (row.LevelType is Wallpaper or FloorCovering)
            {
                if ((decorate.X, decorate.Y) != (0, 0))
                    return $"The decoration {decorate.Cid} covers the whole room and stands at (0, 0).";
                if (!covered.Add(row.LevelType))
                    return "A room has one wallpaper and one floor covering.";
            }
            // The anchor first: a tile's coordinates are small, so the cells from it on cannot overflow.
            else if (!tiles.Contains((decorate.X, decorate.Y)) || !FootprintOf(row, decorate).All(tiles.Contains))
            {
                return $"The decoration {decorate.Cid} at ({decorate.X}, {decorate.Y}) reaches outside the room.";
            }
        }
        return null;
    }

    /// <summary>The cells from the anchor on, as many as the area says; a piece without an area has only its anchor.</summary>
    static IEnumerable<(int Column, int Row)> FootprintOf(CfgHomeLandDecorateData row, SavedDecorate decorate)
    {
        var (columns, rows) = row.Area is [> 0 and var across, > 0 and var up] ? (across, up) : (1, 1);
        for (var column = 0; column < columns; column++)
        {
            for (var line = 0; line < rows; line++)
                yield return (decorate.X + column, decorate.Y + line);
        }
    }

    /// <summary>The room's tiles come as triples of a row and its first and last columns.</summary>
    static HashSet<(int Column, int Row)> TilesOf(CfgHomeLandRoomData room)
    {
        HashSet<(int, int)> tiles = [];
        foreach (var triples in new[] { room.WallTilesData, room.FloorTilesData, room.CeilingTilesData })
        {
            for (var i = 0; i + 2 < triples.Length; i += 3)
            {
                for (var column = triples[i + 1]; column <= triples[i + 2]; column++)
                    tiles.Add((column, triples[i]));
            }
        }
        return tiles;
    }
}
