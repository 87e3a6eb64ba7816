namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandEntityTable : CfgTable<CfgHomeLandEntityTable, CfgHomeLandEntityData>;

/// <summary>The look of a decoration, a building or a plant.</summary>
public sealed class CfgHomeLandEntityData : BaseCfgHomeLandEntityData;

public abstract class BaseCfgHomeLandEntityData : BaseCfgData<CfgHomeLandEntityTable>
{
    /// <summary>The name that goes into the home's path format.</summary>
    public string PrefabName { get; private set; }

    public FixedPoint Scale { get; private set; }
}
