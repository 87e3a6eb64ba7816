namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public class BrokenPackageTests
{
    const string Scripts = "Assets/16_LuaAb/Luajit64/";

    [Theory]
    [InlineData("Assets/11_Tables/Csv/Buff.txt", null, "table Buff")]
    [InlineData("Assets/11_Tables/Csv/Item.txt", "Id,Name\n0,\nseven,x", "table Item")]
    [InlineData(Scripts + "Halvrin/Core/Forms.lua.txt", null, "Forms.lua")]
    [InlineData(Scripts + "LuaFileNames.txt", "nonsense", "LuaFileNames")]
    [InlineData(Scripts + "Halvrin/Main.lua.txt", "error('no start today')", "Main.lua:1: no start today")]
    [InlineData(Scripts + "Halvrin/UI/LoginUI.lua.txt", "return {", "form LoginUI")]
    [InlineData("Assets/01_Scenes/Login/Login.scene", "{", "scene Login")]
    public async Task The_player_is_told_what_is_broken(string asset, string? text, string alert)
    {
        using var scenario = Broken(asset, text);
        await scenario.Start(game =>
        {
            game.AllowErrors("");
            UpdateTests.ExpectLastAlert(game, alert);
        });
    }

    [Fact]
    public async Task A_resident_form_that_fails_does_not_hold_up_the_start_or_a_change_of_scene()
    {
        using var scenario = Broken("Assets/02_Forms/LoadingUI/LoadingUI.prefab", null);
        await scenario.Start(game =>
        {
            game.AllowErrors("LoadingUI");
            game.LogIn();
        });
    }

    static Scenario Broken(string asset, string? text)
    {
        var scenario = new Scenario();
        var package = new PackageCopy(scenario).Change(asset, _ => text).Folder;
        scenario.Setup = scenario.Setup with { Package = package, ServerPackage = package };
        return scenario;
    }
}
