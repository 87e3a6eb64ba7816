namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillAIGroupTable : CfgTable<CfgSkillAIGroupTable, CfgSkillAIGroupData>;

/// <summary>A list of AI conditions that skills can share.</summary>
public sealed class CfgSkillAIGroupData : BaseCfgSkillAIGroupData;

public abstract class BaseCfgSkillAIGroupData : BaseCfgData<CfgSkillAIGroupTable>
{
    /// <summary>The <see cref="CfgSkillAIData"/> rows, in order.</summary>
    public int[] SkillAIGroup { get; private set; }
}
