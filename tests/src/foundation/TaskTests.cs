/*
 * Tests the task and state classes by calling Update by hand, so that one call stands for one
 * frame or one second. TaskManager hands queued tasks to agents, TaskQueue runs its items in turn,
 * and CLStateMachine puts off a requested change until an update. Callbacks write to Heard, and
 * AssertHeard checks their order.
 */
using Halvrin.Tavrune.Foundation.States;
using Halvrin.Tavrune.Foundation.Tasks;

namespace Halvrin.Tavrune.Foundation.Tests;

public class TaskTests : HostedTest
{
    readonly TaskManager<int> manager = new();

    /// <summary>Its task is the number of updates that it takes.</summary>
    sealed class Agent : TaskAgent<int>
    {
        /// <summary>
        /// Counts the task down and reports completion at zero, so a task must be at least 1.
        /// </summary>
        public override bool Update(float dt) => --Task == 0;
    }

    sealed class SpentBudget : TaskAgent<TaskManager<int>>, IMonitorAgent<int>
    {
        public override bool Update(float dt) => true;
    }

    [Fact]
    public void Missing_agents_are_made_on_demand_and_a_spent_budget_lets_one_finish_a_frame()
    {
        manager.AddAgent(new Agent());
        manager.SetAgentNewAction(() => new Agent());
        manager.SetUpdateMonitor(new SpentBudget());
        manager.AgentNewEndEvent += (_, count) => Heard.Add($"made {count}");
        Array.ForEach([2, 2, 2], manager.AddTask);

        for (var frame = 0; frame < 4; frame++)
        {
            manager.Update(0);
            Heard.Add($"{manager.RunAgents.Count}");
        }

        // In the first frame all three tasks drop from 2 to 1. After that the spent budget ends
        // each pass once one agent has finished; without it the second frame would finish them
        // all.
        AssertHeard("made 2", "3", "2", "1", "0");
    }

    [Fact]
    public void An_agent_that_finishes_at_once_takes_the_next_task_in_the_same_frame()
    {
        manager.AddAgent(new Agent());
        Array.ForEach([1, 1, 1], manager.AddTask);
        manager.Update(0);

        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Task_items_repeat_and_follow_one_another()
    {
        var queue = new TaskQueue<ITaskItem>(new WhileCount(new Delay(1), 3), new DelayCallA1(2, Note("called")));
        // Starts at 1 because the update that ends the loop is not counted in it. Three delays of
        // 1 and one of 2 make 5.
        var seconds = 1;
        while (!queue.Update(1))
            seconds++;

        Assert.Equal(5, seconds);
        AssertHeard("called");
    }

    [Fact]
    public void A_change_requested_on_entering_happens_at_the_next_update()
    {
        var machine = new CLStateMachine();
        machine.AddState("boot", () => machine.ChangeState("play"), null, Note("leave boot"));
        machine.AddState("play", Note("enter play"), _ => false, Note("leave play"));
        machine.ChangeState("boot");
        machine.Update(0);
        AssertHeard();

        Assert.False(machine.Update(0));
        // Asking for the current state neither leaves it nor enters it again.
        machine.ChangeState("play");
        machine.Update(0);
        AssertHeard("leave boot", "enter play");

        machine.ChangeState("unknown");
        // An unknown name still leaves the old state, and the update then returns true.
        Assert.True(machine.Update(0));
        AssertHeard("leave play");
        Assert.Equal(["状态不存在:unknown"], Warnings);
    }
}
