namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulActionGroupData : BaseCfgData<CfgSoulActionGroupTable>
{
    public int SoulId { get; private set; }
    public int Type { get; private set; }
    public int[] FavorLevel { get; private set; }
    public int[][] MoodActionID { get; private set; }
    public int[] SoulResId { get; private set; }
    public int[][] SoulResAction { get; private set; }
    public int IsRepeatable { get; private set; }
}
