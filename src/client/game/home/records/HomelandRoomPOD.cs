/*
 * Holds a room and its decorations as plain values. The table constructors read the script's keys
 * and pass the values to the primary constructors, so both ways fill the same properties.
 */
using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home.Records;

/// <summary>A room and what stands in it.</summary>
public sealed class HomelandRoomPOD(int roomID, int comfort, int suitCid, List<HomelandObjectPOD> decorations) : BaseHomelandPOD
{
    public HomelandRoomPOD(IDictionary? table) : this(
        table.ReadInt("cid"), table.ReadInt("comfort"), table.ReadInt("suitCid"),
        table.ReadRecords("decorates", decoration => new HomelandObjectPOD(decoration)))
    {
    }

    public int roomID { get; } = roomID;
    public int comfort { get; } = comfort;
    public int suitCid { get; } = suitCid;
    /// <summary>
    /// The caller's own list, not a copy, so later changes to it show here.
    /// </summary>
    public List<HomelandObjectPOD> arrObjectsPODList { get; } = decorations;
}

/// <summary>A decoration at a column and a row.</summary>
public sealed class HomelandObjectPOD(int cid, int x, int y) : BaseHomelandPOD
{
    public HomelandObjectPOD(IDictionary? table) : this(table.ReadInt("cid"), table.ReadInt("x"), table.ReadInt("y"))
    {
    }

    public int cid { get; } = cid;
    public int x { get; } = x;
    public int y { get; } = y;

    /// <summary>
    /// Writes the keys that the table constructor reads, so the result can be read back.
    /// </summary>
    public override Dictionary<string, object?> ToDic() => new() { ["cid"] = cid, ["x"] = x, ["y"] = y };
}
