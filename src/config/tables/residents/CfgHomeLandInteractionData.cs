namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandInteractionTable : CfgTable<CfgHomeLandInteractionTable, CfgHomeLandInteractionData>;

/// <summary>The places at which residents can use a decoration.</summary>
public sealed class CfgHomeLandInteractionData : BaseCfgHomeLandInteractionData;

public abstract class BaseCfgHomeLandInteractionData : BaseCfgData<CfgHomeLandInteractionTable>
{
    /// <summary>Its kind, by which a step looks for it.</summary>
    public int InteractionType { get; private set; }

    /// <summary>The residents that never use it.</summary>
    public int[] ForbiddenRoleIDList { get; private set; }

    /// <summary>How many slots the places share.</summary>
    public int AllGrid { get; private set; }

    /// <summary>The animation at each place.</summary>
    public string[] ActionName { get; private set; }

    /// <summary>The facing at each place: 0 left, 1 right, anything else unchanged.</summary>
    public int[] OrientationType { get; private set; }

    /// <summary>For each place, which slots it takes up.</summary>
    public bool[][] ActionUseGrid { get; private set; }
}
