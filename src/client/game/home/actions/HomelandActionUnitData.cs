namespace Halvrin.Tavrune.Client.Game.Home.Actions;

/// <summary>One run of an action unit: its row, and how far it has come.</summary>
public sealed class HomelandActionUnitData(CfgHomeLandActionUnitData row)
{
    /// <summary>As <see cref="EndTime"/> or <see cref="StateChange"/>.</summary>
    public const int None = -1;

    public int Id => row.Id;
    public int UnitType => row.UnitType;
    public string[] UnitParam => row.UnitParam;
    public int[] Effect => row.Effect;
    public FixedPoint[] EffectTime => row.EffectTime;
    public FixedPoint EndTime => row.EndTime;
    public int[] BreakTime => row.BreakTime;
    public int Dialog => row.Dialog;
    public bool IsDialogLimit => row.IsDialogLimit;
    public int StayValue => row.StayValue;
    public int StateChange => row.StateChange;
    public int[] ActionVariableChange => row.ActionVariableChange;

    /// <summary>Such a unit lasts for its time, however soon its work is done.</summary>
    public bool IsTimed => EndTime != None;

    public bool IsStart { get; set; }
    public bool IsDone { get; set; }
    public bool IsSuccess { get; set; }
}
