using Halvrin.Tavrune.Client.Game.Home;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class DayTests
{
    const int Minute = 60 * 60;

    [Fact]
    public Task Through_a_long_evening_of_furniture_moved_at_random_no_resident_is_ever_stuck() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var random = new Random(7);
        var hall = Castle.Room(Castle.Hall);
        var residents = Castle.Model.GetAllRoleData().ToArray();
        var lastChange = residents.ToDictionary(role => role.RoleID, _ => 0);
        var lastState = residents.ToDictionary(role => role.RoleID, Where);

        for (var frame = 0; frame < 10 * Minute; frame++)
        {
            // Every ten seconds a piece of the hall's furniture goes somewhere else on its floor, even onto a resident.
            if (frame % 600 == 0 && hall.GetAllObjectData().Where(each => each.LevelType == 5).ToArray() is [_, ..] pieces)
            {
                var piece = pieces[random.Next(pieces.Length)];
                game.Lua($"HomelandModule.Instance:RemoveDecorate({Castle.Hall}, {piece.Id})");
                game.Lua($"HomelandModule.Instance:AddDecorate({Castle.Hall}, {{ cid = {piece.CfgDecorateData.Id}, x = {random.Next(1, 58)}, y = {random.Next(0, 8)} }})");
            }
            game.Step();
            foreach (var role in residents)
            {
                if (Where(role) != lastState[role.RoleID])
                    (lastState[role.RoleID], lastChange[role.RoleID]) = (Where(role), frame);
                Assert.True(frame - lastChange[role.RoleID] < 2 * Minute, $"Resident {role.RoleID} has not moved for two minutes: {Where(role)}");
            }
        }
    });

    /// <summary>What a resident is doing: its room, its tile, and the step of its plan.</summary>
    static (int?, int, int, int?) Where(HomelandRoleData role) =>
        (role.CurrentRoomData?.RoomID, role.CurrentTileColumn, role.CurrentTileRow, role.RoleComponent.RoleAction?.CurrentActionUnit?.ActionUnitData.Id);
}
