namespace Halvrin.Tavrune.Scenarios.Tests.Home;

/// <summary>The back key in the castle steps back one level at a time: from furnishing, from a room, from the castle.</summary>
public class BackKeyTests
{
    [Fact]
    public Task The_back_key_ends_furnishing_with_the_room_kept_then_leaves_the_room_then_the_castle() => Scenario.Play(game =>
    {
        game.EnterCastle();
        game.GoInto(Castle.Dormitory);
        game.StartFurnishing();
        game.ClickText("Armchair");
        game.StepSeconds(1);
        var placed = game.Lua<int>($"return #HomelandModule.Instance:GetRoomDecorates({Castle.Dormitory})");

        var saves = 0;
        game.Server.Game.Received += (_, method, _) => saves += method == "net_home.requestSaveRoom" ? 1 : 0;
        game.Press(Key.Escape);
        game.UntilShown("The room is as you left it.");
        Assert.Equal(1, saves);
        var form = game.FormOf("HomeUI")!.Transform;
        Assert.False(form.Find("EditPanel")!.SceneObject.Active);
        Assert.True(form.Find("RoomBar")!.SceneObject.Active);
        Assert.False(game.Shows("Furnishing"), "The hint still speaks of furnishing.");
        // No resident ever walks into the dormitory, which stands apart from the castle picture.
        Assert.True(game.Shows("The dormitory. Furnish it to arrange its furniture."));
        Assert.False(game.Shows("resident"));
        Assert.Equal(placed, game.Lua<int>($"return #HomelandModule.Instance:GetRoomDecorates({Castle.Dormitory})"));

        game.Press(Key.Escape);
        game.Until(() => !form.Find("RoomBar")!.SceneObject.Active, what: "the room is left");
        Assert.True(game.IsInScene(SceneID.Home));
        game.Press(Key.Escape);
        game.UntilInScene(SceneID.MainCity);
    });
}
