/*
 * Reads a building and its plots from script tables into objects with getters only, each plot also
 * carrying its building's cid and the decoration that its configuration row names.
 */
using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home.Records;

/// <summary>A working building, with its plots.</summary>
public sealed class HomelandBuildingPOD : BaseHomelandPOD
{
    public HomelandBuildingPOD(IDictionary? table)
    {
        id = table.ReadLong("id");
        cid = table.ReadInt("cid");
        // The lambda reads the cid property, so cid must be assigned before this line; otherwise
        // the plots would get 0 as their buildCid.
        lands = table.ReadRecords("lands", land => new HomelandLandPOD(land, cid));
        lv = table.ReadInt("lv");
    }

    public long id { get; }
    public int cid { get; }
    public List<HomelandLandPOD> lands { get; }
    public int lv { get; }
}

/// <summary>A plot for one plant.</summary>
public sealed class HomelandLandPOD(IDictionary? table, int buildCid) : BaseHomelandPOD
{
    public int cid { get; } = table.ReadInt("cid");

    /// <summary>What grows there; 0 for nothing.</summary>
    public int currentSeedCid { get; } = table.ReadInt("currentSeedCid");

    public int finishTime { get; } = table.ReadInt("finishTime");

    /// <summary>A <see cref="Constant.HomelandPlantType"/>.</summary>
    public int status { get; } = table.ReadInt("status");

    /// <summary>
    /// Reads "cid" from the table again, because a property initializer cannot refer to another
    /// instance property.
    /// </summary>
    public int decorationID { get; } = CfgHomeLandPlantGridTable.Instance.Require(table.ReadInt("cid")).Decorate;
    public int buildCid { get; } = buildCid;
}
