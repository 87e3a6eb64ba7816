using Halvrin.Tavrune.Client.Game.Home.Cameras;

namespace Halvrin.Tavrune.Scenarios.Tests.Tour;

/// <summary>
/// What a player does on a tour: clicks a text on screen, waits for what it opens, and looks. A tour that turns the window
/// looks again at each screen in a window of the other size, saved under "turned/", and once more back at its own, under
/// "back/".
/// </summary>
sealed class Tour(RunningGame game, string prefix, (int Width, int Height)? turn = null)
{
    /// <summary>Long enough for a form's opening and a scene's fade to end.</summary>
    const double Settle = 1.5;

    public void Click(string text)
    {
        game.ClickText(text);
        game.StepSeconds(0.5);
    }

    public void Open(string text, string uiName)
    {
        game.ClickText(text);
        game.UntilOpen(uiName);
    }

    public void Enter(string text, int sceneId)
    {
        game.ClickText(text);
        game.UntilInScene(sceneId);
    }

    /// <summary>Clicks the form's own "Back", not one that lies under it.</summary>
    public void Back(string uiName)
    {
        game.Click(Labels(uiName).Single(label => label.Text == "Back").Transform);
        game.Until(() => game.FormOf(uiName) is null || !game.IsOpen(uiName), what: $"{uiName} has closed");
    }

    /// <summary>Takes hold of the room's bed with the mouse and drags it three tiles along, where it fits.</summary>
    public void Arrange()
    {
        game.Until(() => Camera.Main!.Get<HomelandCameraComponent>() is not { IsMoving: true }, maxFrames: 120);
        var room = GameEntry.Data.Homeland.CastleData!.GetRoomData(GameEntry.Data.Homeland.CastleData.CurrentEntryRoomID)!;
        var bed = room.GetAllObjectData().Single(each => each.CfgDecorateData.Name == "Bed");
        var (column, row) = (bed.Column, bed.Row);
        var grip = OnScreen(bed.GoObject!.Transform.Position + bed.GoObject.Get<CircleCollider>()!.Offset.WithZ());
        var along = OnScreen(room.GoRoom!.Transform.Position + room.TileToPosition(column + 3, row))
            - OnScreen(room.GoRoom.Transform.Position + room.TileToPosition(column, row));
        game.Drag(grip, grip + along * 0.9f, frames: 20);
        game.UntilShown("It fits here.");
        Assert.Equal((column + 3, row), (bed.Column, bed.Row));
    }

    public void Look(string name)
    {
        game.StepSeconds(Settle);
        game.Screenshot(prefix + name);
        if (turn is not var (width, height))
            return;
        var own = Screen.Size;
        game.Resize(width, height);
        game.StepSeconds(Settle);
        game.Screenshot(prefix + "turned/" + name);
        game.Resize((int)own.X, (int)own.Y);
        game.StepSeconds(Settle);
        game.Screenshot(prefix + "back/" + name);
    }

    static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    IEnumerable<TextGraphic> Labels(string uiName) =>
        game.FormOf(uiName)!.Transform.SceneObject.GetAllInDescendants<TextGraphic>().Where(label => label.IsRunning);
}
