/*
 * Builds and holds the room models of one home, keyed by room id, from the home's record and the
 * room table. The constructor fills the map through CreateRoomData; later records go through
 * UpdateRoom, which keeps the existing model object and so the references to it.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>The rooms of a home: those that its owner has, then those that show locked.</summary>
public sealed class HomelandCastleData : ICheckerHostData
{
    readonly OrderedDictionary<int, HomelandRoomData> _dictRoomData = [];

    public HomelandCastleData(HomelandPOD homelandPOD)
    {
        foreach (var room in homelandPOD.arrHomelandRoomPOD)
            CreateRoomData(room, isOpen: true);

        foreach (var row in CfgHomeLandRoomTable.Instance.GetAllData().Values)
        {
            // The key check keeps a locked, empty room from replacing one in the record. A row
            // that is open but absent from the record gets no room.
            if (!row.IsOpen && !_dictRoomData.ContainsKey(row.Id))
                CreateRoomData(new(row.Id, comfort: 0, row.LockedSuit, []), isOpen: false);
        }
    }

    /// <summary>The room that the camera has entered; 0 while the whole castle shows.</summary>
    public int CurrentEntryRoomID { get; set; }

    public SceneObject? GoCastle { get; set; }
    public HomelandCastleComponent? CastleComponent { get; set; }
    public int TotalRoomCount => _dictRoomData.Count;

    /// <summary>
    /// For an id already present, a new model takes over the old one's position.
    /// </summary>
    public void CreateRoomData(HomelandRoomPOD roomPOD, bool isOpen) => _dictRoomData[roomPOD.roomID] = new(roomPOD, isOpen);

    public HomelandRoomData? GetRoomData(int id) => _dictRoomData.GetValueOrDefault(id);

    public HomelandRoomData RequireRoom(int id) => GetRoomData(id) ?? throw new ArgumentException($"The home has no room {id}.");

    public IReadOnlyList<HomelandRoomData> GetAllRoomData() => _dictRoomData.Values;

    public void UpdateRoom(HomelandRoomPOD roomPOD) => RequireRoom(roomPOD.roomID).Update(roomPOD);
}
