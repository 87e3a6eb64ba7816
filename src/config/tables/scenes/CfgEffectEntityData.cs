namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectEntityTable : CfgTable<CfgEffectEntityTable, CfgEffectEntityData>;

/// <summary>The template of an effect.</summary>
public sealed class CfgEffectEntityData : BaseCfgEffectEntityData;

public abstract class BaseCfgEffectEntityData : BaseCfgData<CfgEffectEntityTable>
{
    /// <summary>The name that goes into the effect path format.</summary>
    public string PrefabName { get; private set; }
}
