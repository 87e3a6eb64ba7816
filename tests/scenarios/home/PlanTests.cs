using Halvrin.Tavrune.Client.Game.Home.Actions;

namespace Halvrin.Tavrune.Scenarios.Tests.Home;

public class PlanTests
{
    const int Arrival = 11, Pastimes = 12, NeverNow = 9101, Errand = 9102;
    const int ErrandAction = 9201, Stroll = 102;

    [Fact]
    public Task A_plan_tries_templates_by_priority_takes_a_once_only_one_once_and_limits_an_action_to_one_a_stay() => Scenario.Play(game =>
    {
        game.EnterCastle();
        var bram = Castle.Resident(Castle.Bram);
        game.Until(() => bram.CurrentRoomData is not null, maxFrames: 1200);

        // Besides his own two: one whose condition fails, tried first, and an errand between them.
        CfgHomeLandConditionTable.Instance.AddData(9100, "9100,,3,0,==,77,".AsMemory());
        CfgHomeLandActionTemplateTable.Instance.AddData(NeverNow, $"{NeverNow},1,0,0,9100,{Stroll}".AsMemory());
        CfgHomeLandActionTemplateTable.Instance.AddData(Errand, $"{Errand},1,3,0,0,{ErrandAction}".AsMemory());
        CfgHomeLandActionTable.Instance.AddData(ErrandAction, $"{ErrandAction},,1101,1,1".AsMemory());

        // A plan of its own, beside the one that his state graph runs.
        var plan = new HomelandRoleAction(bram);
        var chosen = new List<int?>();
        void Choose()
        {
            plan.SetCurrActionTemplate();
            chosen.Add(plan.CurrentActionTemplateData?.Id);
        }

        Choose();
        Choose();
        plan.RemoveCurrentActionTemplate();
        Choose();
        Assert.Equal([Arrival, Errand, Pastimes], chosen);

        // An action once the errand is set aside frees it again; its action is limited to one for each stay in a room.
        plan.SetCurrAction();
        Assert.NotNull(plan.CurrentActionData);
        Choose();
        Assert.Equal(Errand, chosen[^1]);
        plan.SetCurrAction();
        Assert.Equal(ErrandAction, plan.CurrentActionData?.CfgData.Id);
        Assert.Contains(ErrandAction, bram.RoomActionRecords);
        plan.SetCurrAction();
        Assert.Null(plan.CurrentActionData);
        bram.OnRoomChange();
        plan.SetCurrAction();
        Assert.Equal(ErrandAction, plan.CurrentActionData?.CfgData.Id);

        // A queued action comes next, whatever the template offers.
        plan.InsertNextAction(Stroll);
        plan.SetCurrAction();
        Assert.Equal(Stroll, plan.CurrentActionData?.CfgData.Id);
        Assert.Equal(1101, plan.CurrentActionData?.NextActionUnitData?.Id);
    });
}
