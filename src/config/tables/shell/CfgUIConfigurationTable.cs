namespace Halvrin.Tavrune.Config;

/// <summary>The settings of the forms, with an index by name that only the main thread may use.</summary>
public sealed class CfgUIConfigurationTable : CfgTable<CfgUIConfigurationTable, CfgUIConfigurationData>
{
    readonly Dictionary<string, CfgUIConfigurationData> _NameMap = [];

    /// <summary>The form with exactly this name, or null. Where rows share a name, the highest id has it.</summary>
    public CfgUIConfigurationData? GetDataByUIName(string uiName)
    {
        if (_NameMap.Count == 0)
        {
            foreach (var form in GetAllData().Values)
                _NameMap[form.UIName] = form;
        }
        return _NameMap.GetValueOrDefault(uiName);
    }

    public override void ClearBeforeParse()
    {
        base.ClearBeforeParse();
        _NameMap.Clear();
    }
}
