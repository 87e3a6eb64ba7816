using Halvrin.Tavrune.Client.Game.Home;
using Halvrin.Tavrune.Client.Game.Home.Cameras;
using Halvrin.Tavrune.Client.Game.Home.Model;
using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

/// <summary>The player's way around the castle of the sample game.</summary>
static class Castle
{
    public const int Hall = 14, Library = 13, Cellar = 19, Tower = 12, Dormitory = 1, Greenhouse = 3;
    public const int Bram = 1, Ilse = 2;

    public static HomelandDataMgr Model => GameEntry.Data.Homeland;

    public static HomelandRoomData Room(int id) => Model.CastleData!.GetRoomData(id)!;

    public static HomelandRoleData Resident(int id) => Model.GetRoleData(id)!;

    /// <summary>From the login, through the city's castle landmark, until the castle stands and its residents are about.</summary>
    public static void EnterCastle(this RunningGame game)
    {
        game.EnterCity();
        game.TapLandmark(102);
        game.UntilInScene(SceneID.Home);
        game.UntilOpen("HomeUI");
    }

    /// <summary>Clicks the dormitory's wing, and waits until the player stands in it with its room bar showing.</summary>
    public static void EnterDormitory(this RunningGame game)
    {
        game.Click("HomeUI", "Wings/Dormitory");
        game.Until(() => Model.CastleData!.CurrentEntryRoomID == Dormitory
            && game.FormOf("HomeUI")!.Transform.Find("RoomBar")!.SceneObject.IsActiveInTree, maxFrames: 600);
    }

    /// <summary>Opens the furnishing panel of the room, and waits until the view has moved to stand the room beside it.</summary>
    public static void StartFurnishing(this RunningGame game)
    {
        game.Click("HomeUI", "RoomBar/Edit");
        game.Until(() => Camera.Main!.Get<HomelandCameraComponent>() is not { IsMoving: true }, maxFrames: 120);
    }

    public static void Home(this RunningGame game, string call) => game.Lua($"require('Halvrin/Home/Home').{call}");

    /// <summary>Leaves the castle for the city and enters it again, so that it is built anew from what the server keeps.</summary>
    public static void ComeBackToTheCastle(this RunningGame game)
    {
        game.Home("Leave()");
        game.UntilInScene(SceneID.MainCity);
        game.Home("Enter()");
        game.UntilInScene(SceneID.Home);
    }

    /// <summary>Goes into a room by the scripts' event, and waits until the camera is there.</summary>
    public static void GoInto(this RunningGame game, int roomId, int work = 0)
    {
        var arrived = false;
        using var _ = Listen<HomelandMoveCameraEndEventArgs>(e => arrived |= e.IsEnterRoom && e.RoomID == roomId);
        game.Home(work == 0 ? $"EnterRoom({roomId})" : $"EnterRoom({roomId}, {work})");
        game.Until(() => arrived, maxFrames: 600);
        game.Step(2);
    }

    public static void Leave(this RunningGame game, int roomId)
    {
        var back = false;
        using var _ = Listen<HomelandMoveCameraEndEventArgs>(e => back |= !e.IsEnterRoom);
        game.Home($"QuitRoom({roomId})");
        game.Until(() => back, maxFrames: 600);
        game.Step(2);
    }

    public static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    /// <summary>Where a resident can be taken hold of: a little above its feet.</summary>
    public static Vector2 OnScreen(HomelandRoleData resident) => OnScreen(resident.GoRole!.Transform.Position + new Vector3(0, 1, 0));

    public static IDisposable Listen<TEvent>(Action<TEvent> heard) where TEvent : GameEvent<TEvent>, new()
    {
        GameEntry.Event.Subscribe(heard);
        return new Unsubscribe(() => GameEntry.Event.Unsubscribe(heard));
    }

    sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
