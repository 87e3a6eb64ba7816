/*
 * Holds one resident of a home as read from a script table: construction reads each value once,
 * under the key of the same name, and nothing can be set afterwards, so new values need a new
 * record.
 */
using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home.Records;

/// <summary>A resident.</summary>
public sealed class HomelandRolePOD(IDictionary? table) : BaseHomelandPOD
{
    public int roleCid { get; } = table.ReadInt("roleCid");
    public int dress2DCid { get; } = table.ReadInt("dress2DCid");
    public int dress3DCid { get; } = table.ReadInt("dress3DCid");
    public int favorLv { get; } = table.ReadInt("favorLv");

    /// <summary>Its own room; 0 for none.</summary>
    public int belongRoom { get; } = table.ReadInt("belongRoom");

    /// <summary>The work it is doing; 0 for none.</summary>
    public int transactionCid { get; } = table.ReadInt("transactionCid");

    public int newStoryId { get; } = table.ReadInt("newStoryId");
}
