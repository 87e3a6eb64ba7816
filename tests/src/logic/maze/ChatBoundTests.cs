namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>One chat order runs inside one frame, so the developer commands that repeat take counts only up to a bound.</summary>
public class ChatBoundTests : MazeFixture
{
    [Theory]
    // The team 201 and the potion 11.
    [InlineData("fight 201 21 0"), InlineData("batchfight 3 201 11 201 10"), InlineData("batchfight 3 201 100")]
    [InlineData("additem 11 10000"), InlineData("addallitem 10000")]
    public void Departure_a_developer_command_past_its_bound_is_refused_before_it_changes_the_run(string line)
    {
        var draws = Draws();
        var run = Json(Player.ToPOD());

        Assert.True(Run.Accepts(new ChatOrder { Content = "/cmd " + line }));

        AssertLogged("One developer command takes at most");
        Assert.Empty(draws);
        Assert.Equal(run, Json(Player.ToPOD()));
    }

    [Fact]
    public void At_their_bounds_the_commands_run_whole()
    {
        Run.Command($"fight {Team} {MazeChatModule.MaxTrialFights} 0");
        Run.Command($"batchfight 3 {Team} 10 {Team} 10");
        Run.Command($"additem {Potion} {MazeChatModule.MaxAddedItems}");

        Assert.Contains(Log.Notes, note => note.Contains($"winCount = {MazeChatModule.MaxTrialFights}, failCount = 0"));
        // The wounds are carried from fight to fight, so the chain is lost on the way; but it was played.
        Assert.Contains(Log.Notes, note => note.Contains("gm batch fight fail"));
        Assert.InRange(Player.FightWinCount, 1, MazeChatModule.MaxTrialFights - 1);
        Assert.Equal((MazeChatModule.MaxAddedItems, 2000), (Held(Potion), Player.Bag.StacksOf(Potion).Count));
    }
}
