using Halvrin.Tavrune.Client.Game.Home.Conditions;
using Halvrin.Tavrune.Client.Game.Home.Residents;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class ConditionTests
{
    static readonly DateTimeOffset Sunday = new(2026, 12, 27, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Rows of the condition table, each with whether it holds for Bram as the test leaves him.</summary>
    static readonly (string Row, bool Holds)[] Rows =
    [
        // His state is 5. Joins go from left to right: (true or false) and false, then (false or true) and true.
        ("3|3|3,0&0&0,==|==|==,5&6&6,or|and", false),
        ("3|3|3,0&0&0,==|==|==,6&5&5,or|and", true),
        ("3|3,0&0,==|==,5&5,AND", true),
        ("3|3,0&0,==|==,6&5,Or", true),
        ("3|3,0&0,==|==,5&6,and", false),

        // An entry of type 0 takes no place, so the join is between the first and the third.
        ("3|0|3,0&0&0,==|==|==,5&9&5,and", true),
        ("6,4,==,2", true),
        ("6,4,>,2", false),

        // His stay of 25 in the great hall lies between its thresholds 20 and 40.
        ("1,0,==,2", true),
        ("9,0,==,0", true),
        ("11,0,==,7", true),
        ("7,0,!=,99", true),
        ("7,0,>=,99", false),
    ];

    [Fact]
    public Task Conditions_are_read_entry_by_entry_and_joined_from_left_to_right() => Scenario.Play(game =>
    {
        game.AllowErrors("Unsupported comparison : >=");
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        game.Until(() => bram.CurrentRoomData is not null && bram.RoleComponent.RoleAction is not null, maxFrames: 1200);

        // Alone in the hall, with nothing to do: every other resident goes to the dormitory.
        foreach (var role in Castle.Model.GetAllRoleData())
        {
            role.RoleComponent.Get<HomelandStateMachineComponent>()!.Enabled = false;
            role.SendTo(Castle.Room(role == bram ? Castle.Hall : Castle.Dormitory));
        }
        (bram.ActionState, bram.RoomStayValue) = (5, 25);
        bram.UpdateActionVariable(4, 2);
        PlayerModule.Instance.SetServerTime((int)Sunday.ToUnixTimeSeconds(), Time.Game);
        PlayerModule.Instance.RawOffset = 0;

        foreach (var (index, (row, holds)) in Rows.Index())
        {
            var id = 9000 + index;
            var joins = row.Count(cell => cell == ',') == 3 ? "," : "";
            CfgHomeLandConditionTable.Instance.AddData(id, $"{id},,{row}{joins}".AsMemory());
            Assert.True(holds == HomelandConditionModule.Instance.Check(id, bram).IsSuccess, $"Condition {row} should {(holds ? "" : "not ")}hold.");
        }
        Assert.True(HomelandConditionModule.Instance.Check(0, bram).IsSuccess);
        Assert.Contains(game.Log, line => line.Contains("Unsupported comparison : >="));
    });
}
