using Halvrin.Tavrune.Client.Game.Home.Model;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

/// <summary>A piece of furniture dragged past the dormitory's walls and out of the room.</summary>
public class RoomEdgeTests
{
    const int Armchair = 1020;

    static HomelandRoomData Dormitory => Castle.Room(Castle.Dormitory);

    /// <summary>
    /// Dragged up over the wall and past the room's corner, an armchair once came to rest with part of it outside the room,
    /// the wall's tile being judged first; the server then refused the whole arrangement, and it was gone at the next visit.
    /// </summary>
    [Fact]
    public Task Departure_a_piece_dragged_out_past_a_wall_stays_inside_the_room_and_the_arrangement_is_saved() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.EnterDormitory();
        game.StartFurnishing();
        game.ClickText("Armchair");
        game.Step(10);
        var count = Dormitory.GetAllObjectData().Count();
        var chair = Dormitory.GetAllObjectData().Where(each => each.CfgDecorateData.Id == Armchair).MaxBy(each => each.Id)!;
        foreach (var corner in new Vector2[] { new(1330, 745), new(1330, 5) })
        {
            var grip = Castle.OnScreen(chair.GoObject!.Transform.Position + chair.GoObject.Get<CircleCollider>()!.Offset.WithZ());
            game.Drag(grip, corner, frames: 30);
            game.Step(5);
            Assert.All(chair.GetFootprint(chair.Column, chair.Row), cell => Assert.NotNull(Dormitory.GetTileData(cell.x, cell.y)));
        }

        game.Click("HomeUI", "EditPanel/Done");
        game.UntilShown("The room is as you left it.");
        game.ComeBackToTheCastle();
        Assert.Equal(count, Dormitory.GetAllObjectData().Count());
    });
}
