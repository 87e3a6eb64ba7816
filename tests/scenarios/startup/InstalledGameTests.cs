/*
 * Starts the installed program as a real client process, logs in and closes its window, then
 * expects exit code 0 and an empty error stream within three minutes.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public class InstalledGameTests
{
    [Fact]
    public async Task The_real_program_shows_a_login_form_that_works_and_ends_with_its_window()
    {
        using var slot = await Slots.Take();
        using var game = new InstalledGame();
        var client = game.Start();
        game.LogIn();

        game.Display.CloseWindow("Tavrune");
        await client.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(3));
        Assert.Equal((0, ""), (client.ExitCode, await client.StandardError.ReadToEndAsync()));
    }
}
