namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandDecorateTable : CfgTable<CfgHomeLandDecorateTable, CfgHomeLandDecorateData>;

/// <summary>Something that can be placed in a room.</summary>
public sealed class CfgHomeLandDecorateData : BaseCfgHomeLandDecorateData;

public abstract class BaseCfgHomeLandDecorateData : BaseCfgData<CfgHomeLandDecorateTable>
{
    public int Item { get; private set; }

    /// <summary>Its <see cref="CfgHomeLandEntityData"/>, unless it is a building.</summary>
    public int EntityID { get; private set; }

    public string Name { get; private set; }

    /// <summary>The <see cref="CfgHomeLandInteractionData"/> by which residents use it; 0 for none.</summary>
    public int InteractionID { get; private set; }

    public int ThemeID { get; private set; }
    public int SuitType { get; private set; }

    /// <summary>
    /// Its layer: 1 wallpaper, 2 on the wall, 3 flooring, 4 flat on the floor, 5 blocking the floor, 6 anywhere, 7 on the
    /// ceiling.
    /// </summary>
    public int LevelType { get; private set; }

    /// <summary>The <see cref="CfgHomeLandBuildingData"/> it stands for; 0 for none.</summary>
    public int FunctionBuilding { get; private set; }

    public int Score { get; private set; }
    public int[] ExchangeItem { get; private set; }
    public int[] Show { get; private set; }

    /// <summary>The columns and rows it covers.</summary>
    public int[] Area { get; private set; }

    public int Sort { get; private set; }

    /// <summary>Its touch radius in scene units; 0 means 1.2.</summary>
    public FixedPoint ClickArea { get; private set; }

    public bool IsShowInRoom { get; private set; }
    public int Display { get; private set; }
    public int[] DisableRooms { get; private set; }
}
