namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeEffectTable : CfgTable<CfgMazePathNodeEffectTable, CfgMazePathNodeEffectData>;

public sealed class CfgMazePathNodeEffectData : BaseCfgData<CfgMazePathNodeEffectTable>
{
    public int[] Buff { get; private set; }
    public int[] PlayerFightBuff { get; private set; }
    public int[] MonsterFightBuff { get; private set; }
    public int Effect { get; private set; }
    public bool IsElementHide { get; private set; }
}
