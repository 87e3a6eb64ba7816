namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionUnitTable : CfgTable<CfgHomeLandActionUnitTable, CfgHomeLandActionUnitData>;

/// <summary>One step of a resident's action.</summary>
public sealed class CfgHomeLandActionUnitData : BaseCfgHomeLandActionUnitData;

public abstract class BaseCfgHomeLandActionUnitData : BaseCfgData<CfgHomeLandActionUnitTable>
{
    /// <summary>1 appear, 2 animate, 3 walk to a tile, 4 go to a room, 5 stroll, 6 use a decoration, 7 jump to a tile.</summary>
    public int UnitType { get; private set; }

    /// <summary>The parameters of that type.</summary>
    public string[] UnitParam { get; private set; }

    /// <summary>Effects that play in random turn meanwhile.</summary>
    public int[] Effect { get; private set; }

    /// <summary>The seconds for each of <see cref="Effect"/>.</summary>
    public FixedPoint[] EffectTime { get; private set; }

    /// <summary>Seconds after which it ends; -1 ends it when its work is done.</summary>
    public FixedPoint EndTime { get; private set; }

    /// <summary>The hour and minute at which it ends early; empty for none.</summary>
    public int[] BreakTime { get; private set; }

    /// <summary>A conversation that the resident offers meanwhile; 0 for none.</summary>
    public int Dialog { get; private set; }

    /// <summary>Whether that conversation is offered only until it has been had.</summary>
    public bool IsDialogLimit { get; private set; }

    /// <summary>What success adds to the resident's stay in the room.</summary>
    public int StayValue { get; private set; }

    /// <summary>The resident's action state after success; -1 keeps it.</summary>
    public int StateChange { get; private set; }

    /// <summary>Triples of mode (0 add, 1 set), variable and value, applied on success.</summary>
    public int[] ActionVariableChange { get; private set; }
}
