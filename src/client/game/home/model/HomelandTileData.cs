/*
 * Records which decorations cover one cell, as its room puts them on and takes them off, and
 * derives from them whether residents can walk there.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>One cell of a room's wall, floor or ceiling.</summary>
public sealed class HomelandTileData(HomelandRoomData roomData, int column, int row, int tileType) : ICheckerHostData
{
    readonly HashSet<HomelandObjectData> occupants = [];

    public HomelandRoomData RoomData => roomData;
    public int Column => column;
    public int Row => row;

    /// <summary>A <see cref="Constant.HomelandTileType"/>.</summary>
    public int TileType => tileType;

    /// <summary>
    /// Computed once, during construction, so the room's CfgData must be set before it makes tiles.
    /// Position, in contrast, follows GoRoom and needs the view.
    /// </summary>
    public Vector3 LocalPosition { get; } = roomData.TileToPosition(column, row);
    public Vector3 Position => roomData.GoRoom.Transform.Position + LocalPosition;
    public IReadOnlySet<HomelandObjectData> OccupyObjects => occupants;
    public bool IsFloor => tileType == Constant.HomelandTileType.FLOOR;

    /// <summary>
    /// Only furniture blocks a floor tile; other level types may cover it and leave it walkable.
    /// Wall and ceiling tiles give false even when empty.
    /// </summary>
    public bool CanWalk
    {
        get
        {
            foreach (var occupant in occupants)
            {
                if (occupant.LevelType == Constant.HomelandObjectType.DECORATE_TYPE_FURNITURE)
                    return false;
            }
            return IsFloor;
        }
    }

    public void PutOnOccupyObject(HomelandObjectData obj) => occupants.Add(obj);

    public void RemoveOccupyObject(HomelandObjectData obj) => occupants.Remove(obj);

    public float SquaredDistanceTo(HomelandTileData other) => Vector3.DistanceSquared(LocalPosition, other.LocalPosition);
}
