namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillAITable : CfgTable<CfgSkillAITable, CfgSkillAIData>;

/// <summary>A condition under which the AI casts a skill.</summary>
public sealed class CfgSkillAIData : BaseCfgSkillAIData;

public abstract class BaseCfgSkillAIData : BaseCfgData<CfgSkillAITable>
{
    /// <summary>The higher is tried first.</summary>
    public int Priority { get; private set; }

    /// <summary>The condition, over the arguments A1 to An.</summary>
    public string DynamicRPNExp { get; private set; }

    /// <summary>The kind of each argument.</summary>
    public int[] DynamicArgType { get; private set; }

    /// <summary>A row of parameters for each argument.</summary>
    public string[][] DynamicArgParams { get; private set; }
}
