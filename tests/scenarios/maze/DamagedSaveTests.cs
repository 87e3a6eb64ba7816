/*
 * Enters the maze with each damaged save in turn, within one running game, and follows the text
 * between two settings: the save and the copy kept aside.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

public class DamagedSaveTests
{
    [Fact]
    public Task A_damaged_local_save_of_any_kind_is_told_kept_aside_and_never_hangs_the_entry_until_a_good_one_replaces_it() =>
        Scenario.Play(game =>
        {
            game.AllowErrors(DamagedSaves.Errors);
            game.StartTour();
            foreach (var (what, save, id) in DamagedSaves.All)
            {
                Assert.True(DamagedSaves.Enter(game, save, id), $"The entry with a save of {what} did not go on.");
                // The damaged text must be kept unchanged, while the save itself is emptied.
                Assert.Equal(save, GameEntry.Setting.GetString(DamagedSaves.AsideKey, ""));
                Assert.Equal("", GameEntry.Setting.GetString(DamagedSaves.SaveKey, ""));

                // Leaving saves the new run, which replaces the damaged one.
                game.LeaveMaze();
                // Both settings have now swapped roles, so the next save starts with nothing
                // aside.
                Assert.NotEqual("", GameEntry.Setting.GetString(DamagedSaves.SaveKey, ""));
                Assert.Equal("", GameEntry.Setting.GetString(DamagedSaves.AsideKey, ""));
            }
        });
}
