namespace Halvrin.Tavrune.Config;

public sealed class CfgElementEntityTable : CfgTable<CfgElementEntityTable, CfgElementEntityData>;

/// <summary>The look of a maze element, a battle unit or a resident.</summary>
public sealed class CfgElementEntityData : BaseCfgElementEntityData;

public abstract class BaseCfgElementEntityData : BaseCfgData<CfgElementEntityTable>
{
    /// <summary>The name that goes into the element path format.</summary>
    public string PrefabName { get; private set; }

    /// <summary>Its size when shown.</summary>
    public FixedPoint Scale { get; private set; }

    /// <summary>The size of its shadow in battle.</summary>
    public FixedPoint ShadowScale { get; private set; }

    /// <summary>The size of effects played on it as a monster.</summary>
    public FixedPoint EffectScale { get; private set; }

    public FixedPoint InteractDuration { get; private set; }
    public FixedPoint TimeScale { get; private set; }
    public int StateMachineId { get; private set; }

    /// <summary>The skin that a resident wears; empty for "default".</summary>
    public string SkeletonTexture { get; private set; }

    public int ShowNumbers { get; private set; }
}
