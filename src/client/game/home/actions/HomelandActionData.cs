namespace Halvrin.Tavrune.Client.Game.Home.Actions;

/// <summary>One run of an action: which of its units comes next, and how it ended.</summary>
public sealed class HomelandActionData(CfgHomeLandActionData cfgData)
{
    int nextIndex;
    bool? outcome;

    public CfgHomeLandActionData CfgData => cfgData;
    public HomelandActionUnitData? NextActionUnitData { get; set; }
    public bool ActionIsFail => outcome == false;
    public bool ActionIsSuccess => outcome == true;

    public void SetNextActionUnit()
    {
        if (outcome is not null)
            return;
        NextActionUnitData = null;
        if (nextIndex >= cfgData.ActionUnitIDList.Length)
            return;
        if (CfgHomeLandActionUnitTable.Instance.GetDataByID(cfgData.ActionUnitIDList[nextIndex++]) is { } row)
            NextActionUnitData = new(row);
        else
            SetDone(false);
    }

    /// <summary>An action ends once: a later end, such as a stop after its last unit succeeded, keeps the first outcome.</summary>
    public void SetDone(bool success)
    {
        NextActionUnitData = null;
        outcome ??= success;
    }
}
