namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The view of a room's wallpaper, with the two doors that are part of its art.</summary>
public sealed class HomelandWallComponent : HomelandSurface
{
    /// <summary>From the side of the room to the middle of a door.</summary>
    const float DoorInset = 0.49f;

    /// <summary>In the order of a room's <c>WhereDoor</c>.</summary>
    static readonly Door[] Doors = [new(Type: 3, "door_01", Side: -1), new(Type: 4, "door_02", Side: 1)];

    /// <summary>By how many the openings outnumber the closings: several residents may pass at once.</summary>
    readonly Dictionary<string, int> _doorOpenCount = [];

    sealed record Door(int Type, string Name, int Side);

    public override void ChangeObject(HomelandObjectData objectData)
    {
        CloseDoors();
        base.ChangeObject(objectData);
        Subscriptions.Add<HomelandChangeDoorStateEventArgs>(OnChangeDoorState);
    }

    protected override void OnDestroy()
    {
        CloseDoors();
        base.OnDestroy();
    }

    private protected override void Fit(SceneObject art)
    {
        var room = ObjectData.RoomData.CfgData;
        foreach (var paper in Parts("wallpaper").Select(part => part.Get<SpriteRenderer>()).OfType<SpriteRenderer>())
        {
            SendToBack(paper);
            if (paper.DrawMode == SpriteDrawMode.Tiled)
                paper.Size = paper.Size with { X = room.Size.X };
        }

        foreach (var (index, door) in Doors.Index())
        {
            foreach (var part in Parts(door.Name))
            {
                part.SetActive(room.WhereDoor.ElementAtOrDefault(index) > 0);
                part.LocalPosition = new(door.Side * (room.Size.X / 2 - DoorInset), 0, 0);
            }
        }
    }

    void OnChangeDoorState(HomelandChangeDoorStateEventArgs e)
    {
        if (Art is null || e.DoorData.Room != ObjectData.RoomData.RoomID)
            return;
        if (Array.Find(Doors, door => door.Type == e.DoorData.Type) is not { Name: var name })
            return;
        _doorOpenCount[name] = _doorOpenCount.GetValueOrDefault(name) + (e.OpenOrClose ? 1 : -1);
        ShowDoor(name, isOpen: _doorOpenCount[name] > 0);
    }

    /// <summary>The art goes back to a pool, and must not turn up in another room with a door ajar.</summary>
    void CloseDoors() => Array.ForEach(Doors, door => ShowDoor(door.Name, isOpen: false));

    void ShowDoor(string name, bool isOpen)
    {
        foreach (var part in Parts(name))
        {
            part.Find("Image_Close").SetActive(!isOpen);
            part.Find("Image_Open").SetActive(isOpen);
        }
    }

    List<Transform> Parts(string name) => Art.OrNull()?.Transform.FindAll(part => part.Name == name, recursive: true) ?? [];
}
