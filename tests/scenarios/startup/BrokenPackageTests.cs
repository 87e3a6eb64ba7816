/*
 * Starts the game from packages with one asset or bundle spoiled, and checks that the player is
 * told or that play goes on without it. Broken replaces the content of an asset, and Damaged cuts
 * a bundle in half; both return a Scenario that is set up but not started. The test then calls
 * Start with its body and disposes of the scenario through "using". Errors that the damage is
 * bound to log are named in AllowErrors first.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public class BrokenPackageTests
{
    const string Scripts = "Assets/16_LuaAb/Luajit64/";

    /// <summary>
    /// The tables are spoiled in different ways: Item has the word "seven" where a number is due as
    /// Id, one SoulRes names the column Puppet twice, and the other has a row of four cells under a
    /// header of two. The alert must name the table, script, form or scene at fault, and for a
    /// script that fails while running also its line.
    /// </summary>
    [Theory]
    [InlineData("Assets/11_Tables/Csv/Buff.txt", null, "table Buff")]
    [InlineData("Assets/11_Tables/Csv/Item.txt", "Id,Name\n0,\nseven,x", "table Item")]
    [InlineData("Assets/11_Tables/Csv/SoulRes.txt", "Id,Puppet,Puppet\n0,,\n200,a,b", "table SoulRes")]
    [InlineData("Assets/11_Tables/Csv/SoulRes.txt", "Id,Puppet\n0,\n200,Wren/mdl/wren.prefab,x,202", "table SoulRes")]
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

    [Fact]
    public async Task A_character_whose_bundle_is_damaged_holds_up_neither_the_city_nor_her_loft()
    {
        using var scenario = Damaged("06_puppets.ab");
        await scenario.Start(game =>
        {
            game.AllowErrors("06_puppets.ab");
            game.LogIn();
            game.ClickText("Wren's loft");
            game.UntilInScene(SceneID.Girl);
        });
    }

    [Fact]
    public async Task Departure_a_character_without_her_row_of_the_tables_holds_up_neither_the_city_nor_her_loft()
    {
        // The table is well formed but holds only row 0, so the start succeeds and the gap shows
        // only when the character's row is looked up.
        using var scenario = Broken("Assets/11_Tables/Csv/SoulRes.txt", "Id,Puppet\n0,");
        await scenario.Start(game =>
        {
            game.AllowErrors("SoulRes", "has no row");
            game.LogIn();
            game.ClickText("Wren's loft");
            game.UntilInScene(SceneID.Girl);
            game.UntilShown("Back");
        });
    }

    [Fact]
    public async Task Departure_a_scene_whose_form_has_no_row_of_the_tables_leads_back_to_town()
    {
        using var scenario = new Scenario();
        // Only the last cell of the loft's row is emptied; the row itself stays. Replace leaves
        // the text as it is if the row ever reads differently, and the message awaited below would
        // then not come.
        var package = new PackageCopy(scenario).Change(
            "Assets/11_Tables/Csv/UIConfiguration.txt", text => text.Replace("201,GirlUI,DefaultUI,7", "201,GirlUI,DefaultUI,")).Folder;
        scenario.Setup = scenario.Setup with { Package = package, ServerPackage = package };
        await scenario.Start(game =>
        {
            game.AllowErrors("has no form of its own");
            game.LogIn();
            game.ClickText("Wren's loft");
            game.UntilShown("could not be opened: some of the game's files are missing or damaged.");
            game.UntilInScene(SceneID.MainCity);
            game.ClickText("The warren");
            game.UntilShown("Here, on this device");
        });
    }

    [Theory]
    [InlineData("02_forms/girlui.ab", "Wren's loft", true)]
    [InlineData("02_forms/homeui.ab", "The castle", true)]
    [InlineData("02_forms/galleryui.ab", "Gallery", false)]
    [InlineData("01_scenes/loft.ab", "Wren's loft", true)]
    [InlineData("01_scenes/home.ab", "The castle", true)]
    public async Task A_damaged_form_or_scene_is_named_and_a_mode_that_cannot_open_leads_back_to_town(
        string bundle, string button, bool leavesTheMode)
    {
        using var scenario = Damaged(bundle);
        await scenario.Start(game =>
        {
            game.AllowErrors(bundle, "did not open", "cannot go on without its form", "Load scene");
            game.LogIn();
            game.ClickText(button);
            game.UntilShown("could not be opened: some of the game's files are missing or damaged.");
            // The message can appear before the way back has begun, so the loading form is awaited
            // first as the sign that the mode is being left. The gallery opens over the city,
            // where no such change takes place and the wait would not end.
            if (leavesTheMode)
                game.Until(() => game.FormOf("LoadingUI") is not null, what: "the way back");
            game.UntilInScene(SceneID.MainCity);
            game.ClickText("The warren");
            game.UntilShown("Here, on this device");
        });
    }

    [Theory]
    [InlineData("01_scenes/battle.ab")]
    [InlineData("02_forms/battleui.ab")]
    [InlineData("03_elements.ab")]
    public async Task A_battle_that_cannot_be_shown_is_fought_out_at_once_and_the_run_goes_on(string bundle)
    {
        using var scenario = Damaged(bundle);
        await scenario.Start(game =>
        {
            game.AllowErrors(bundle, "did not open", "cannot go on", "Load scene");
            game.LogIn();
            game.EnterWarren("Here, on this device");
            game.WalkMaze(9);
            game.UntilShown(
                "The battle cannot be shown, since some of the game's files are missing or damaged; it is fought out at once.");
            game.Click("BattleResultUI", "Panel/Continue");
            // The map's form can exist while it is hidden, so being found is not enough: it must
            // be active, with the battle and loading forms gone.
            game.Until(
                () => game.FormOf("BattleUI") is null && game.FormOf("LoadingUI") is null
                    && game.FormOf("MazeUI") is { SceneObject.Active: true },
                what: "the map again");
            // Leaving and entering again shows that the run was kept after the battle that was not
            // shown.
            game.LeaveMaze();
            game.ClickText("The warren");
            game.ClickText("Here, on this device");
            game.UntilInScene(SceneID.Maze);
            game.UntilShown("You take up the run where you left it.");
        });
    }

    /// <summary>A bundle cut short on the disk, as by a full disk or an interrupted copy, while the version list vouches for it.</summary>
    internal static Scenario Damaged(string bundle)
    {
        var scenario = new Scenario();
        var package = new PackageCopy(scenario);
        var path = package.PathOf(bundle);
        // The length is halved as a whole number, so 1001 bytes leave the first 500. Only the copy
        // made for this scenario is cut, not the package it came from.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
        // Both settings point to the same damaged copy, so the server has no sound bundle to offer
        // in its place. This must be done before Start.
        scenario.Setup = scenario.Setup with { Package = package.Folder, ServerPackage = package.Folder };
        return scenario;
    }

    static Scenario Broken(string asset, string? text)
    {
        // The caller owns the scenario and has to dispose of it. The delegate below ignores the
        // present text, so the asset's whole content is replaced, and a null is passed on as it
        // is.
        var scenario = new Scenario();
        var package = new PackageCopy(scenario).Change(asset, _ => text).Folder;
        scenario.Setup = scenario.Setup with { Package = package, ServerPackage = package };
        return scenario;
    }
}
