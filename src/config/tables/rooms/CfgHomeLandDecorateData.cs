namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandDecorateTable : CfgTable<CfgHomeLandDecorateTable, CfgHomeLandDecorateData>;

public sealed class CfgHomeLandDecorateData : BaseCfgData<CfgHomeLandDecorateTable>
{
    public int Item { get; private set; }
    public int EntityID { get; private set; }
    public string Name { get; private set; }
    public int InteractionID { get; private set; }
    public int ThemeID { get; private set; }
    public int SuitType { get; private set; }
    public int LevelType { get; private set; }
    public int FunctionBuilding { get; private set; }
    public int Score { get; private set; }
    public int[] ExchangeItem { get; private set; }
    public int[] Show { get; private set; }
    public int[] Area { get; private set; }
    public int Sort { get; private set; }
    public FixedPoint ClickArea { get; private set; }
    public bool IsShowInRoom { get; private set; }
    public int Display { get; private set; }
    public int[] DisableRooms { get; private set; }
}
