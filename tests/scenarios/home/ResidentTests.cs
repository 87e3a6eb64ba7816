/*
 * Follows one resident of the castle, Bram, first as he lives unprompted and then as the mouse
 * carries him. Both tests let the game run until the model shows him in the state they need, and
 * only then enter his room and turn his position into a point on the screen, because he moves by
 * himself and entering changes the view. Event handlers subscribed beforehand collect what the
 * game reports, to be compared with the model at the end.
 */
using Halvrin.Tavrune.Client.Game.Home;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class ResidentTests
{
    [Fact]
    public Task Residents_are_born_stroll_pass_doors_sit_and_have_something_to_say_when_tapped() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        var (rooms, doors, sat, spoke, tiles) = (new HashSet<int>(), 0, false, false, new HashSet<(int, int)>());
        GameEntry.Event.Subscribe<HomelandChangeDoorStateEventArgs>(_ => doors++);
        var said = new List<(int Type, int Cid)>();
        GameEntry.Event.Subscribe<HomelandTriggerDialogEventArgs>(e => said.Add((e.Type, e.Cid)));

        // The condition is also the collector: it runs again and again, and each pass adds to the
        // sets. Sitting and speaking are latched with |=, so they may happen at different times.
        // It takes two rooms and six different tiles to end the wait, within 28,800 frames.
        game.Until(() =>
        {
            if (bram.CurrentRoomData is { } room && bram.RoleComponent.IsVisible)
                (_, _) = (rooms.Add(room.RoomID), tiles.Add((bram.CurrentTileColumn, bram.CurrentTileRow)));
            sat |= bram.CurrInteracteId != 0;
            spoke |= bram.TriggerDialogActionUnitId != 0;
            return sat && spoke && rooms.Count > 1 && tiles.Count > 5;
        }, maxFrames: 60 * 60 * 8);
        Assert.NotEqual(0, doors);

        // The bubble is tapped where the resident stands.
        game.Until(() => bram.TriggerDialogActionUnitId != 0 && bram.CurrInteracteId == 0, maxFrames: 60 * 60 * 8);
        // Kept now, because the tap sets the resident's own id back to 0.
        var unit = bram.TriggerDialogActionUnitId;
        game.GoInto(bram.CurrentRoomData!.RoomID);
        // Entering the room takes frames in which he may sit down or walk off, and a click aimed
        // at a moving resident could miss.
        game.Until(() => bram.TriggerDialogActionUnitId != 0 && bram.CurrInteracteId == 0 && !bram.RoleComponent.Mover.IsMoving, maxFrames: 600);

        // It is drawn in front of the resident, and so of the wallpaper behind.
        var bubble = bram.GoRole!.Transform.FindAll(part => part.Get<SpriteRenderer>()?.Sprite?.Name == "bubble", recursive: true)
            .Single().Get<SpriteRenderer>()!;
        var body = bram.GoRole.Transform.FindAll(part => part.Get<MeshRenderer>() is not null, recursive: true).First().Get<MeshRenderer>()!;
        Assert.Equal(body.SortingOrder + 1, bubble.SortingOrder);
        game.Click(Castle.OnScreen(bram));
        game.Step(2);
        // The whole list is compared, so a dialog raised before the tap, or twice by it, fails as
        // well.
        Assert.Equal([(1, unit)], said);
        Assert.Equal(0, bram.TriggerDialogActionUnitId);
        Assert.Contains(unit, Castle.Model.TriggerDialogsActionUnitId);
    });

    [Fact]
    public Task A_resident_carried_over_the_wall_lands_on_the_floor_nearest_to_where_it_was_let_go() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        game.Until(() => bram.CurrentRoomData is { RoomID: Castle.Hall } && bram.RoleComponent.IsVisible && bram.CurrInteracteId == 0, maxFrames: 60 * 60 * 4);
        game.GoInto(Castle.Hall);
        var hall = Castle.Room(Castle.Hall);
        var landings = new List<int>();
        GameEntry.Event.Subscribe<HomeLandDragRoleEventArgs>(e => landings.Add(e.State));

        // Up the wall above the middle of the floor: the nearest floor is its top row.
        var target = hall.GetTileData(30, 20)!.Position;
        game.Drag(Castle.OnScreen(bram), Castle.OnScreen(target + new Vector3(0, 1, 0)), frames: 30);
        game.Step(2);
        Assert.Equal(0, Castle.Model.CurrentDragRoleID);
        Assert.False(bram.IsInDragging);
        Assert.Equal(Castle.Hall, bram.CurrentRoomData!.RoomID);
        // Let go above row 20, he keeps column 30 and only the row comes down, to 9.
        Assert.Equal((30, 9), (bram.CurrentTileColumn, bram.CurrentTileRow));
        // Only the first and the last state of the drag are fixed; those between are left open.
        Assert.Equal(1, landings[0]);
        Assert.Equal(3, landings[^1]);
    });
}
