using Halvrin.Tavrune.Foundation.Maths;
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandObjectType;

namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>One placed decoration. It covers tiles only once its room has added it.</summary>
public sealed partial class HomelandObjectData : ICheckerHostData
{
    static readonly GameLog _logger = new(nameof(HomelandObjectData));

    public HomelandObjectData(HomelandObjectPOD objectPOD, HomelandRoomData roomData)
    {
        Id = HomelandDataMgr.Current.GenerateID();
        (RoomData, Column, Row) = (roomData, objectPOD.x, objectPOD.y);
        CfgDecorateData = CfgHomeLandDecorateTable.Instance.Require(objectPOD.cid);
        if (CfgDecorateData.InteractionID == 0)
            return;

        var interaction = CfgInteractionData = CfgHomeLandInteractionTable.Instance.Require(CfgDecorateData.InteractionID);
        // Slots past the longest row of flags are never taken, so they are not held: a row of the tables that named a
        // negative count kept the castle from ever opening, and one of two thousand million took gigabytes per piece.
        var takeable = interaction.ActionUseGrid.Max(flags => flags.Length);
        _interationGridStatus = new bool[Math.Clamp(interaction.AllGrid, 0, takeable)];
        _arrInterationDataList = [.. interaction.ActionName.Select((_, index) => new HomelandObjectInterationData(index, interaction))];
    }

    /// <summary>The client's own serial number; the server knows nothing of it.</summary>
    public long Id { get; }

    public HomelandRoomData RoomData { get; }
    public CfgHomeLandDecorateData CfgDecorateData { get; }

    /// <summary>The lowest column of its area.</summary>
    public int Column { get; private set; }

    /// <summary>The lowest row of its area.</summary>
    public int Row { get; private set; }

    public SceneObject? GoObject { get; set; }

    /// <summary>The chest that it stands for; 0 for none.</summary>
    public int VisitChestId { get; init; }

    public bool IsChest => VisitChestId > 0;
    public bool IsBuilding => CfgDecorateData.FunctionBuilding > 0;

    /// <summary>A <see cref="Constant.HomelandObjectType"/>.</summary>
    public int LevelType => CfgDecorateData.LevelType;

    /// <summary>Wallpaper and flooring cover the whole room.</summary>
    public bool IsSurface => LevelType is DECORATE_TYPE_WALLPAPER or DECORATE_TYPE_FLOOR;

    /// <summary>The tile type that it must stand on, if any.</summary>
    public int? NeededTileType => LevelType switch
    {
        DECORATE_TYPE_WALLDECORATION => Constant.HomelandTileType.WALL,
        DECORATE_TYPE_STACKABLE_FLOOR_DECORATION or DECORATE_TYPE_FURNITURE => Constant.HomelandTileType.FLOOR,
        DECORATE_TYPE_CEILING_LAMP => Constant.HomelandTileType.CEILING,
        _ => null,
    };

    public Vector3 Pos => RoomData.TileToPosition(Column, Row);

    public HomelandTileData? TileData
    {
        get
        {
            var tile = RoomData.GetTileData(Column, Row);
            if (tile is null)
                _logger.Error("the tile is null, roomId={0}, col={1}, row={2}", RoomData.RoomID, Column, Row);
            return tile;
        }
    }

    /// <summary>The cells that it would cover from that anchor, column by column.</summary>
    public List<V2> GetFootprint(int column, int row)
    {
        var cells = new List<V2>();
        for (var i = 0; i < CfgDecorateData.Area[0]; i++)
        {
            for (var j = 0; j < CfgDecorateData.Area[1]; j++)
                cells.Add(new(column + i, row + j));
        }
        return cells;
    }

    /// <summary>Its footprint. An object without one occupies cell (0, 0) wherever it stands.</summary>
    public List<V2> GetOccupyArea() => GetFootprint(Column, Row) is [_, ..] cells ? cells : [V2.ZERO];

    public void SetTilePos(int tx, int ty)
    {
        ChangeTileOccupt(false);
        (Column, Row) = (tx, ty);
        ChangeTileOccupt(true);
    }

    public void ChangeTileOccupt(bool isOccupy) => RoomData.UpdataObjectOccupyTileData(this, isOccupy);
}
