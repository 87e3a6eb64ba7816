namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>What the numbers in a room's row mean.</summary>
public static class HomelandRoomRows
{
    public const float PixelsPerUnit = 100;

    // The values of CastleIndex.
    public const int Castle = 1;
    public const int Dormitory = 2;
    public const int Workplace = 3;

    extension(CfgHomeLandRoomData row)
    {
        /// <summary>Such a room lies outside the castle's picture, and is fully built only while the player is in it.</summary>
        public bool IsShownApart => row.CastleIndex != Castle;

        public bool IsWorkplace => row.CastleIndex == Workplace;

        /// <summary>In scene units.</summary>
        public Vector2 Size => new Vector2(row.RoomWidth, row.RoomHeight) / PixelsPerUnit;

        public string ScenePath => $"Root/Castle/Rooms/Room{row.RoomIndex}";
    }
}
