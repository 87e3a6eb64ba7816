namespace Halvrin.Tavrune.Config;

public sealed class CfgElementPointTable : CfgTable<CfgElementPointTable, CfgElementPointData>;

/// <summary>A mount point for effects, shadows, projectiles and the camera.</summary>
public sealed class CfgElementPointData : BaseCfgElementPointData;

public abstract class BaseCfgElementPointData : BaseCfgData<CfgElementPointTable>
{
    /// <summary>The node to look for under the entity.</summary>
    public string PointName { get; private set; }
}
