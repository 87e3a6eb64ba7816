namespace Halvrin.Tavrune.Config;

/// <summary>The action groups, which are also found by soul, type and favour stage.</summary>
public sealed class CfgSoulActionGroupTable : CfgTable<CfgSoulActionGroupTable, CfgSoulActionGroupData>
{
    /// <summary>
    /// The first group made for exactly this stage or for every stage; failing that, the last whose range holds it; else null.
    /// </summary>
    public CfgSoulActionGroupData? GetDataByID(int soulID, int typeID, int favorLevel)
    {
        CfgSoulActionGroupData? lastInRange = null;
        foreach (var group in GetAllData().Values)
        {
            if (group.SoulId != soulID || group.Type != typeID)
                continue;
            switch (group.FavorLevel)
            {
                case []:
                case [var stage] when stage == favorLevel:
                    return group;
                case [var lowest, var highest] when lowest <= favorLevel && favorLevel <= highest:
                    lastInRange = group;
                    break;
            }
        }
        return lastInRange;
    }
}
