/*
 * Checks the actions and conditions that state files name, by running each case as a tiny graph in
 * one client. IsTaken writes a case as XML with two nodes, starts it on a new state logic, and
 * reads a variable that only the second node sets, which tells whether the link was taken. The
 * cases share one builder, clock and weather, and static variables outlive a case, so the order of
 * the table matters.
 */
using static Halvrin.Tavrune.Scenarios.Tests.Characters.Puppets;

namespace Halvrin.Tavrune.Scenarios.Tests.Characters;

public class StateFileTests
{
    /// <summary>Saturday the 21st of October, at 22:30.</summary>
    static readonly DateTimeOffset Now = new(2028, 10, 21, 22, 30, 0, TimeSpan.Zero);

    /// <summary>The root node's actions, a link's condition, and whether the link is taken. The weather is 2.</summary>
    static readonly (string Actions, string Condition, bool Holds)[] Cases =
    [
        ("", "Check_TouchEnd false", true),
        ("", "Check_TouchEnd true", false),
        ("", "Check_MonthDay true|1|1|10|21", true),
        ("", "Check_MonthDay true|-1|0|10|21", false),
        ("", "Check_WeekDay true|0|6", true),
        ("", "Check_WeekDay false|0|-1|6", true),
        ("", "Chekc_DuratonHour true|6|9|22|24", true),
        ("", "Chekc_DuratonHour true|22|1|20|22", false),
        ("Set_EnterStateTime", "Check_TimeOver true|3|1", true),
        ("", "Check_TimeOver true|3|2", false),
        ("", "Check_TimeOver true|2|2", true),
        ("", "Check_TimeOver true|9|1", false),
        ("", "Check_EqualStaticSaveIntParam true|shared|0", false),
        ("Set_StaticVariable shared|4; Set_InitVariable own|7", "Check_EqualSaveIntParam true|own|7", true),
        ("", "Check_EqualStaticSaveIntParam true|shared|4", true),
        ("", "Check_EqualSaveIntParam true|own|0", true),
        ("Set_ActionTypeByMonthDay 10|21|5|v; Set_ActionTypeByMonthDay 10|22|6|v", "Check_EqualSaveIntParam true|v|5", true),
        ("Set_ActionTypeByWeekDay 6|5|v; Set_ActionTypeByWeekDay 0|6|v", "Check_EqualSaveIntParam true|v|5", true),
        ("Set_ActionTypeByDurationHour 20|23|101|1|102|2|v", "Check_EqualSaveIntParam true|v|102", true),
        ("Set_ActionTypeByDurationHour 20|23|101|1|103|3|v", "Check_EqualSaveIntParam true|v|101", true),
        ("Set_ActionTypeByDurationHour 6|12|101|1|102|2|v", "Check_EqualSaveIntParam true|v|0", true),
        ("Filter_Group 211", "Check_FilterGroupResult true", false),
        ("Filter_Group 214; Filter_Group 211", "Check_FilterGroupResult true", true),
        ("Filter_Group 213; Action_DoFilterGroup", "Check_FilterGroupResult true", false),
        ("", "Check_JumpStateResult Asked|true", true),
        ("Action_DoGroupJump", "Check_JumpStateResult Asked|true", false),
        ("Action_DoRandomGroup 201,202", "Check_JumpStateResult Asked|false", true),
        ("Action_PlayMotion wave; Action_PlaySound 204", "Check_AnimationEnd true", false),
    ];

    [Fact]
    public Task Actions_and_conditions_do_what_state_files_expect_of_them() => Scenario.Play(game =>
    {
        var builder = Add<PuppetBuilderOptimized>(game);
        builder.Refresh(Everyday, 0, default);
        game.Until(() => builder.model is not null);
        // The date, weekday and hour cases are worked out for this moment, and the hour actions
        // also for weather 2. Between 20 and 23 the pairs 101|1|102|2 give 102, the pair ending in
        // 2; with 103|3 as the second pair none matches, and the first gives 101.
        PlayerModule.Instance.SetServerTime((int)Now.ToUnixTimeSeconds(), Time.Game);
        PlayerModule.Instance.SetWeather(2, 1);

        // The order counts for "shared": it does not equal 0 while unset, a later case sets it to
        // 4, and the next still finds 4. "own" was set to 7 but reads 0 in a new state.
        Assert.All(Cases, test => Assert.Equal(test.Holds, IsTaken(game, builder, test.Actions, test.Condition)));

        var played = Record<PuppetPlayActionEventArgs, int>(action => action.actionId);
        // The back action 206 is used up by the first of the two actions, so it is played once.
        // The condition does not hold, so the graph stays in its first node.
        IsTaken(game, builder, "Action_BackToOriginRes; Action_BackToOriginRes", "Check_TouchEnd true");
        Assert.Equal([206], played);
    });

    /// <summary>Runs a graph of two nodes, which has been asked to jump to "Asked" and given a back action.</summary>
    static bool IsTaken(RunningGame game, PuppetBuilderBase builder, string actions, string condition)
    {
        var name = actions + condition;
        // "Set_InitVariable own|7" becomes that action with the parameters "null||own|7". An empty
        // string yields no action, and an action without a parameter ends in "null||".
        var enter = actions.Split("; ", StringSplitOptions.RemoveEmptyEntries).Select(action => action.Split(' ')).Select(words =>
            $"""<enter_action action="{words[0]}" action_paramters="null||{words.ElementAtOrDefault(1)}"/>""");
        GameEntry.VisualScript.CreateXMLContent(name, $"""
            <visual_script>
              <node id="a" name="entry">{string.Concat(enter)}</node>
              <node id="b" name=""><enter_action action="Set_InitVariable" action_paramters="null||taken|1"/></node>
              <link from="a" to="b" condition="{condition.Split(' ')[0]}" condition_parameters="{condition.Split(' ')[1]}"/>
            </visual_script>
            """);
        var state = builder.AddLogic<PuppetLogicStateSoul>();
        state.Initialize(Soul);
        state.StartStateMachine(name);
        // The state must exist before these events are fired, since it is what receives them.
        GameEntry.Event.FireNow(null, PuppetJumpToStateEventArgs.Acquire().Fill("Asked", "203"));
        GameEntry.Event.FireNow(null, PuppetSetBackToOriginResEventArgs.Acquire().Fill(206));
        game.Step(2);

        var host = state.Get<PuppetStateMachine>()!;
        // Read before the machine is destroyed; "taken" is 1 only if node b was entered.
        var isTaken = host.script!.GetVariable("taken") == 1;
        // The builder serves the next case too, so this case's logic and machine must not stay on
        // it.
        state.DestroyNow();
        host.DestroyNow();
        return isTaken;
    }
}
