using Halvrin.Tavrune.Client.Game.Home;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class DayTests
{
    const int Minute = 60 * 60;

    const int Frames = 10 * Minute;
    const int SecondsOfDay = 24 * 60 * 60;

    static readonly DateTimeOffset Midnight = new(2026, 12, 28, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public Task Through_a_day_of_furniture_moved_at_random_no_resident_is_ever_stuck() => Scenario.Play(game =>
    {
        game.EnterCastle();
        PlayerModule.Instance.RawOffset = 0;
        var random = new Random(7);
        var hall = Castle.Room(Castle.Hall);
        var residents = Castle.Model.GetAllRoleData().ToArray();
        var lastChange = residents.ToDictionary(role => role.RoleID, _ => 0);
        var lastState = residents.ToDictionary(role => role.RoleID, Where);

        // Ten minutes of play, in which the server's clock goes round a whole day.
        for (var frame = 0; frame < Frames; frame++)
        {
            PlayerModule.Instance.SetServerTime((int)Midnight.ToUnixTimeSeconds() + (int)((long)frame * SecondsOfDay / Frames), Time.Game);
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
