namespace Halvrin.Tavrune.Config;

public sealed class CfgSubmitItemTable : CfgTable<CfgSubmitItemTable, CfgSubmitItemData>;

/// <summary>A panel that asks the player to hand over items.</summary>
public sealed class CfgSubmitItemData : BaseCfgSubmitItemData;

public abstract class BaseCfgSubmitItemData : BaseCfgData<CfgSubmitItemTable>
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

    /// <summary>With 1, any one core item matches; with more, all of them are needed.</summary>
    public int ItemSlots { get; private set; }

    /// <summary>The <see cref="CfgSubmitServiceData"/> rows to try, in order.</summary>
    public int[] ItemJudge { get; private set; }

    /// <summary>Whether a wrong offer is taken all the same.</summary>
    public bool SpecialTriggerDeleteItems { get; private set; }

    /// <summary>Services run for a wrong offer.</summary>
    public int[] SpecialTriggerService { get; private set; }

    /// <summary>Services run when the player offers nothing.</summary>
    public int[] BackService { get; private set; }
}
