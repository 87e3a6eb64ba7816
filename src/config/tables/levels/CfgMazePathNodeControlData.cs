namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeControlTable : CfgTable<CfgMazePathNodeControlTable, CfgMazePathNodeControlData>;

public sealed class CfgMazePathNodeControlData : BaseCfgData<CfgMazePathNodeControlTable>
{
    public int Element { get; private set; }
    public int EffectType { get; private set; }
    public int[] UnLockEvent { get; private set; }
    public int[] LockEvent { get; private set; }
    public int[] QuestId { get; private set; }
    public int PlayerParam { get; private set; }
    public int PlayerParamValue { get; private set; }
    public int Weight { get; private set; }
    public int[] AreaMaxNum { get; private set; }
    public int MaxNum { get; private set; }
    public int[] ElementTypeAreaMaxNum { get; private set; }
    public int[] ElementTypeMaxNum { get; private set; }
}
