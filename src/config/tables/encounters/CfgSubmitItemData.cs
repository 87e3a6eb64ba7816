namespace Halvrin.Tavrune.Config;

public sealed class CfgSubmitItemTable : CfgTable<CfgSubmitItemTable, CfgSubmitItemData>;

public sealed class CfgSubmitItemData : BaseCfgData<CfgSubmitItemTable>
{
    public string Name { get; private set; }
    public string BackGround { get; private set; }
    public int ShowImageType { get; private set; }
    public string ShowImage { get; private set; }
    public FixedPoint[] ImageScale { get; private set; }
    public FixedPoint[] ImagePosition { get; private set; }
    public string ScenarioDescribe { get; private set; }
    public string PromptDescribe { get; private set; }
    public int[] AllowItem { get; private set; }
    public int ItemSlots { get; private set; }
    public int[] ItemJudge { get; private set; }
    public bool SpecialTriggerDeleteItems { get; private set; }
    public int[] SpecialTriggerService { get; private set; }
    public int[] BackService { get; private set; }
}
