/*
 * Opens, covers and closes forms in a running game, often faster than they can load, and checks
 * that the UI ends up consistent. The tests hook the Lua form scripts to log their calls into a
 * global table named calls, then compare the joined log with the expected order. Hooks must be in
 * place before the form is opened. OpenHelp serves the tests that need several copies of one form
 * or its controller.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Shell;

public class FormTests
{
    [Fact]
    public Task Full_screen_forms_switch_off_what_they_cover_and_bring_it_back_in_turn() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // The login is made not full-screen, so that the help forms do the covering. The music
        // functions are wrapped and still run; GetBGM returns 1 to give each help form music to
        // add and remove.
        game.Lua("""
            calls = {}
            EventDispatcher.Listen("LockInput", function(_, isLocked) table.insert(calls, tostring(isLocked)) end)
            for _, name in ipairs({ "AddBGM", "RemoveBGM" }) do
                local real = HostInterface[name]
                HostInterface[name] = function(...) table.insert(calls, name) return real(...) end
            end
            LuaCodeInterface.SetUIIsFullScreen("LoginUI", false)
            require("Halvrin/UI/HelpUI").GetBGM = function() return 1 end
            """);
        var covers = new List<bool>();
        GameEntry.Event.Subscribe<FullScreenUIChangeEventArgs>(e => covers.Add(e.FullScreen));
        // One sign per loaded form, in the order in which they are listed: "--+" means that just
        // the third is drawn.
        string Drawn() => string.Concat(GameEntry.UI.GetAllLoadedUIForms().Select(form => form.Get<Canvas>()!.Enabled ? '+' : '-'));

        var (first, second) = (OpenHelp(game), OpenHelp(game));
        Assert.Equal("--+", Drawn());
        game.Lua("require('Halvrin/Core/Forms').Ask({ title = 'On top' })");
        game.UntilOpen("DialogUI");
        // The dialog is not full-screen, so the help form beneath it stays drawn.
        Assert.Equal("--++", Drawn());
        Assert.Equal(2020, second.Get<Canvas>()!.SortingOrder);

        // Escape closes the dialog, the topmost form, and leaves both help forms open.
        game.Press(Key.Escape);
        second.Close();
        Assert.Equal("-+", Drawn());
        first.Close();
        Assert.Equal("+", Drawn());
        // Closing the second help form must not report the screen as free, since the first still
        // covers it. Hence false comes once, at the end.
        Assert.Equal([true, true, true, false], covers);
        // Each opening locks the input and adds music; each close removes music, but the input is
        // unlocked just once, after the last.
        Assert.Equal("true AddBGM true AddBGM RemoveBGM RemoveBGM false", game.Lua<string>("return table.concat(calls, ' ')"));
    });

    [Fact]
    public Task A_form_that_is_missing_or_reopened_in_haste_leaves_the_UI_usable() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.AllowErrors("NoSuchUI", "CloseUI");
        GameEntry.UI.OpenUIFormByName("NoSuchUI");
        // The mask is up as soon as the opening begins. The clicks that follow can work only if
        // the failed opening has taken it down again.
        Assert.NotNull(World.Find("MaskOnUIOpen"));
        game.ClickText("Quit");
        game.ClickText("Stay");
        Assert.False(GameEntry.UI.CloseUIFormByName("NoSuchUI"));

        // The second opening takes the instance whose close is still put off.
        game.Lua("for _, title in ipairs({ 'First', 'Second' }) do require('Halvrin/Core/Forms').Ask({ title = title }) end");
        game.UntilShown("Second");
        // Gives the close that was put off time to run, which must not take the second dialog with
        // it.
        game.Step(5);
        game.ClickText("OK");
        // One click on OK leaves no dialog at all, so the first did not linger beneath the second.
        Assert.Null(game.FormOf("DialogUI"));
    });

    [Fact]
    public Task A_form_opened_twice_in_haste_stays_open_and_alive() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // The hooks log and then call the form's own functions, so the form behaves as usual.
        game.Lua("""
            calls = {}
            local form = require("Halvrin/UI/HelpUI")
            for _, hook in ipairs({ "OnOpen", "OnClose" }) do
                local own = form[hook]
                form[hook] = function(...) table.insert(calls, hook) return own(...) end
            end
            """);
        GameEntry.UI.OpenUIFormByName("HelpUI");
        game.UntilOpen("HelpUI");
        GameEntry.UI.CloseUIFormByName("HelpUI");

        // The second opening closes the first before its script has heard of it. That close waits for the first script's
        // "OnOpen", and must not end the second opening, whichever instance that one is given.
        GameEntry.UI.OpenUIFormByName("HelpUI");
        GameEntry.UI.OpenUIFormByName("HelpUI");
        game.UntilOpen("HelpUI");
        game.Step(5);
        // Three openings, of which the first two are closed. Each close follows its own OnOpen,
        // and the last opening has none.
        Assert.Equal("OnOpen OnClose OnOpen OnClose OnOpen", game.Lua<string>("return table.concat(calls, ' ')"));
        // Escape must still reach the surviving form, which shows that it is alive and not merely
        // listed.
        game.Press(Key.Escape);
        Assert.Null(game.FormOf("HelpUI"));
    });

    [Fact]
    public Task A_script_hears_of_its_form_in_order_once_its_assets_are_in() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // These hooks replace the form's own. IsManualShowOnOpen returns true just when the sound
        // is already loaded, so the form waits for Show only if its preload came in before the
        // question was asked.
        game.Lua("""
            calls = {}
            local form, sound = require("Halvrin/UI/HelpUI"), "Assets/07_Sounds/Common/Title.wav"
            for _, hook in ipairs({ "OnInit", "OnOpen", "OnDepthChanged", "OnReveal", "OnCover", "OnClose" }) do
                form[hook] = function() table.insert(calls, hook) end
            end
            function form:GetOpenPreloadAssetPaths() return { sound } end
            function form:IsManualShowOnOpen() return self.UIController:GetPreloadedAsset(sound) ~= nil end
            """);
        GameEntry.UI.OpenUIFormByName("HelpUI");
        game.UntilOpen("HelpUI");
        game.Step(3);
        // The form is open but waits to be shown, so the mask must still hold back input.
        Assert.NotNull(World.Find("MaskOnUIOpen"));
        game.FormOf("HelpUI")!.Show(0);
        Assert.Null(World.Find("MaskOnUIOpen"));

        game.FormOf("HelpUI")!.Close();
        GameEntry.UI.OpenUIFormByName("HelpUI");
        // Closed in the same frame as it was opened, the form must still get its whole run of
        // calls, from OnOpen to OnClose.
        GameEntry.UI.CloseUIFormByName("HelpUI");
        game.Step(5);
        const string Opening = "OnOpen OnDepthChanged OnReveal OnCover OnClose";
        // OnInit comes once although the form opens twice, so initialising is not repeated for the
        // second opening.
        Assert.Equal($"OnInit {Opening} {Opening}", game.Lua<string>("return table.concat(calls, ' ')"));
    });

    [Fact]
    public Task Closing_all_forms_forgets_a_form_that_was_closed_behind_the_adaptor() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        var (first, second) = (OpenHelp(game), OpenHelp(game));
        // Closes through UICom directly, so GameEntry.UI is not asked and may still list the form.
        GameEntry.UICom.Close(first.Form.SerialId);
        game.Until(() => GameEntry.UICom.GetForm(first.Form.SerialId) is null);

        GameEntry.UI.CloseAllUIForms(["LoginUI"]);
        game.Until(() => GameEntry.UICom.GetForm(second.Form.SerialId) is null);
        // False means that no entry is left under the name, neither for the form closed directly
        // nor for the other.
        Assert.False(GameEntry.UI.CloseUIFormByName("HelpUI"));
    });

    [Fact]
    public Task A_form_with_a_blurred_background_has_the_forms_below_drawn_by_the_blur_camera_until_its_picture_is_taken() =>
        Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        // Otherwise the login would count as a full-screen form itself.
        game.Lua("LuaCodeInterface.SetUIIsFullScreen('LoginUI', false)");
        var blurCamera = GameEntry.UIBlurCamera;
        game.Lua("require('Halvrin/Core/Forms').Ask({ title = 'Blurred' })");
        game.UntilOpen("DialogUI");
        var login = game.FormOf("LoginUI")!.Get<Canvas>()!;

        // A full-screen form in between hides the login form; its close brings it back, and the dialog's picture is retaken.
        OpenHelp(game).Close();
        // Checked with no step since the close, while the picture is still to be taken; after the
        // five steps below, the cameras are back in their usual roles.
        Assert.Same(blurCamera, login.Camera);
        Assert.True(blurCamera.Enabled);
        game.Step(5);
        Assert.Same(GameEntry.UICamera, login.Camera);
        Assert.False(blurCamera.Enabled);
    });

    /// <summary>
    /// Waits by serial id, since the name would not tell two copies apart, and until the controller
    /// is initialised, so that callers can use or close it at once. With allowMultiple, a second
    /// call opens another copy.
    /// </summary>
    static UIController OpenHelp(RunningGame game)
    {
        var serialId = GameEntry.UI.OpenUIFormByName("HelpUI", allowMultiple: true);
        game.Until(() => GameEntry.UICom.GetForm(serialId)?.Logic is UIController { Inited: true });
        return (UIController)GameEntry.UICom.GetForm(serialId)!.Logic;
    }

    [Fact]
    public Task In_a_developer_build_F1_opens_the_resource_panel_whose_buttons_work() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Press(Key.F1);
        // An absence can be checked only after the form has had time to open, hence the ten
        // frames.
        game.Step(10);
        Assert.Null(game.FormOf("ResourceDebugUI"));

        // The switch is read when the key is pressed, so the same game now opens the panel without
        // a restart.
        GameEntry.Base.m_DevMode = true;
        game.Press(Key.F1);
        game.UntilOpen("ResourceDebugUI");
        game.ClickText("Check all");
        game.UntilShown("Check all");
        game.ClickText("Unload unused");
        game.UntilShown("Collected the garbage and unloaded the unused assets.");
        game.Screenshot("resource-panel");
        game.ClickText("Back");
        game.Until(() => game.FormOf("ResourceDebugUI") is null);
    }, inWindow: true);
}
