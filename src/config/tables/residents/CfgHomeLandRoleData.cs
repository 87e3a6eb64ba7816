namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoleTable : CfgTable<CfgHomeLandRoleTable, CfgHomeLandRoleData>;

/// <summary>A resident of the home.</summary>
public sealed class CfgHomeLandRoleData : BaseCfgHomeLandRoleData;

public abstract class BaseCfgHomeLandRoleData : BaseCfgData<CfgHomeLandRoleTable>
{
    /// <summary>Its <see cref="CfgSoulData"/>; 0 for none.</summary>
    public int SoulId { get; private set; }

    /// <summary>Its <see cref="CfgElementEntityData"/> when it has no soul.</summary>
    public int EntityId { get; private set; }

    /// <summary>The <see cref="CfgStateMachineData"/> that drives it.</summary>
    public int StateMachineID { get; private set; }

    /// <summary>Its walking pace in scene units a second.</summary>
    public FixedPoint Speed { get; private set; }

    public int[] TransItem { get; private set; }
    public string Bust { get; private set; }
    public string HeadIcon { get; private set; }
}
