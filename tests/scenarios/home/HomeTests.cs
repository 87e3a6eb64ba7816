using Halvrin.Tavrune.Client.Game.Home;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class HomeTests
{
    const float FarSize = 35, RoomSize = 7.75f;

    static Camera Main => Camera.Main!;

    static string[] ArtOf(string holder) => [.. World.Find(holder)!.GetChildCollection().Select(art => art.Name)];

    [Fact]
    public Task Updates_wait_for_the_castle_and_one_that_fails_holds_up_none_of_the_others() => Scenario.Play(game =>
    {
        game.AllowErrors("An update of the home failed");
        game.UntilOpen("LoginUI");
        var loaded = 0;
        GameEntry.Event.Subscribe<LoadSceneExtResEndEventArgs>(e => loaded += e.SceneID == SceneID.Home ? 1 : 0);

        // Sent while the castle is being built: the second names a resident that the home does not have.
        GameEntry.Event.Subscribe<LoadSceneStartEventArgs>(e =>
        {
            if (e.NextSceneID != SceneID.Home)
                return;
            game.Lua("HomelandModule.Instance:UpdateHomeRole({ roleCid = 1, dress3DCid = 401, favorLv = 3, belongRoom = 1 })");
            game.Lua("HomelandModule.Instance:UpdateHomeRole({ roleCid = 99 })");
            game.Lua("HomelandModule.Instance:UpdatePlantPOD(1, { cid = 1, currentSeedCid = 1, status = 3 })");
        });

        // The residents exist then, but none has been born into a room yet: neither a summons nor the crew of a workplace
        // may move them before they are.
        var summoned = false;
        GameEntry.Event.Subscribe<HomelandCastleCreatedEventArgs>(_ =>
        {
            Assert.All(Castle.Model.GetAllRoleData(), role => Assert.Null(role.CurrentRoomData));
            HomelandModule.Instance.SummonSoul(Castle.Dormitory);
            game.Home($"EnterRoom({Castle.Greenhouse}, 1)");
            summoned = true;
        });

        game.EnterCastle();
        Assert.True(summoned);
        game.Leave(Castle.Greenhouse);
        game.Until(() => Castle.Model.GetAllRoleData().All(role => role.CurrentRoomData is not null && role.RoleComponent.IsVisible), maxFrames: 1200);
        Assert.True(HomelandModule.Instance.IsInit);
        Assert.Equal(2, Castle.Resident(Castle.Bram).FavorStage);
        Assert.Equal(3, Castle.Model.HomeLandPlantDic[1].status);
        Assert.Contains(game.Log, line => line.Contains("An update of the home failed"));

        // A change of weather dresses the castle anew, and does not count as a second loading.
        Assert.Equal(["CastleFair(Clone)"], ArtOf("Root/Castle/Castle_Root"));
        game.Home("ToggleWeather()");
        game.StepSeconds(1);
        Assert.Equal(["CastleRain(Clone)"], ArtOf("Root/Castle/Castle_Root"));
        Assert.Equal(["SkyRain(Clone)"], ArtOf("Root/BackgroundCanvas"));
        Assert.Equal(1, loaded);
    });

    [Fact]
    public Task The_castle_pans_within_its_picture_zooms_between_its_limits_and_its_rooms_are_entered_and_left() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var standPoint = World.Find("Root/CameraPoint/CameraStandPoint_01")!.Transform.Position;
        Assert.Equal(FarSize, Main.Size);
        AssertNear(standPoint, Main.Transform.Position);

        // Zoomed out, the view is larger than the picture of 60 x 64 units, and still goes a tenth of itself each way.
        var view = new Vector2(Main.Aspect, 1) * FarSize * 2;
        game.Drag(new(900, 200), new(300, 600));
        game.StepSeconds(4);
        AssertNear(standPoint + new Vector3(view.X / 10, -view.Y / 10, 0), Main.Transform.Position);

        // Zoomed in, it goes as far as the picture reaches, and no further.
        InputFeed.MoveMouse(new(667, 375));
        InputFeed.TurnWheel(20);
        game.Step(3);
        Assert.Equal(9, Main.Size, 3);
        for (var drag = 0; drag < 2; drag++)
            game.Drag(new(300, 600), new(900, 100), frames: 30);
        game.StepSeconds(4);
        view = new Vector2(Main.Aspect, 1) * 18;
        AssertNear(standPoint + new Vector3(-(60 - view.X) / 2, (64 - view.Y) / 2, 0), Main.Transform.Position);
        InputFeed.TurnWheel(-20);
        game.Step(3);

        InputFeed.MoveMouse(new(667, 375));
        InputFeed.TurnWheel(3);
        game.Step(3);
        Assert.Equal(FarSize / MathF.Pow(1.1f, 3), Main.Size, 2);
        InputFeed.TurnWheel(-20);
        game.Step(3);
        Assert.Equal(FarSize, Main.Size);

        var hall = World.Find("Root/Castle/Rooms/Room1")!.Transform.Position;
        game.GoInto(Castle.Hall);
        Assert.Equal(RoomSize, Main.Size, 3);
        AssertNear(hall with { Z = -47 }, Main.Transform.Position);
        Assert.Equal(Castle.Hall, Castle.Model.CastleData!.CurrentEntryRoomID);

        game.Leave(Castle.Hall);
        Assert.Equal(FarSize, Main.Size, 3);
        AssertNear(standPoint, Main.Transform.Position);

        // A room shown apart is built whole on entry, and left as it was on the way out.
        var dormitory = World.Find("Root/Castle/Rooms/Room10")!.Transform;
        Assert.Null(dormitory.Find("WallAndFloor/wall"));
        game.GoInto(Castle.Dormitory);
        Assert.NotNull(dormitory.Find("WallAndFloor/wall"));
        AssertNear(dormitory.Position with { Z = -47 }, Main.Transform.Position);
        game.Leave(Castle.Dormitory);
        Assert.Null(dormitory.Find("WallAndFloor/wall"));
    });

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
