namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillActionGroupTable : CfgTable<CfgSkillActionGroupTable, CfgSkillActionGroupData>;

/// <summary>Chooses the staging of a cast by who casts it.</summary>
public sealed class CfgSkillActionGroupData : BaseCfgSkillActionGroupData;

public abstract class BaseCfgSkillActionGroupData : BaseCfgData<CfgSkillActionGroupTable>
{
    /// <summary>The caster's <see cref="CfgMonsterData"/> for each entry; -1 for any other.</summary>
    public int[] MonsterID { get; private set; }

    /// <summary>The <see cref="CfgSkillActionData"/> of each entry.</summary>
    public int[] SkillAction { get; private set; }
}
