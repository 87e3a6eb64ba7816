using System.Diagnostics;
using System.Runtime.InteropServices;
using Halvrin.Tavrune.Client.Game.UI.Inputs;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

public unsafe class TextInputTests
{
    [Fact]
    public Task A_name_is_typed_selected_cut_pasted_and_submitted_in_the_real_window() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Step(5);
        var field = game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>()!;
        var text = field.textComponent!;

        Drive(game, $"mousemove --window %1 {At(field.RectNode.ScreenCenter())} click 1 type \"Wren \"");
        game.Until(() => field.text == "Wren ", maxFrames: 1200);
        TypeEach(game, field, "迷宫");
        game.Screenshot("login-typed");

        // An input method composes at the caret, by which it shows its candidates, and then commits.
        Report(SDL_EventType.SDL_EVENT_TEXT_EDITING, "ni");
        game.Until(() => text.Text == "Wren 迷宫ni", maxFrames: 60);
        game.Screenshot("login-composing");
        Assert.Equal("Wren 迷宫", field.text);
        var caret = OnScreen(text, new(text.Layout.Characters[9].X / text.PixelsPerUnit, 0));
        Assert.InRange(Keyboard.CompositionCursor.X, caret.X - 3, caret.X + 3);
        Assert.InRange(Keyboard.CompositionCursor.Y, Screen.Height - caret.Y - 30, Screen.Height - caret.Y);
        Report(SDL_EventType.SDL_EVENT_TEXT_INPUT, "你");
        game.Until(() => field.text == "Wren 迷宫你", maxFrames: 60);

        // The keys take the new character back, select the two before it, cut them and put them back at the start.
        Drive(game, "key BackSpace shift+Left shift+Left ctrl+x Home ctrl+v");
        game.Until(() => field.text == "迷宫Wren ", maxFrames: 1200);
        Assert.Equal("迷宫", Application.Clipboard);

        // A drag from the left edge of the text to the middle of the third character selects the first two.
        var (left, third) = (text.Layout.Characters[0].X, text.Layout.Characters[2]);
        var from = OnScreen(text, new(left / text.PixelsPerUnit - 4, 0));
        var to = OnScreen(text, new((third.X + third.Width * 0.25f) / text.PixelsPerUnit, 0));
        Drive(game, $"mousemove --window %1 {At(from)} mousedown 1 mousemove --window %1 {At((from + to) / 2)} "
            + $"mousemove --window %1 {At(to)} sleep 0.2 mouseup 1");
        game.Until(() => (field.selectionAnchorPosition, field.selectionFocusPosition) == (0, 2), maxFrames: 1200);
        game.Screenshot("login-selected");

        Drive(game, "type Ann");
        game.Until(() => field.text == "AnnWren ", maxFrames: 1200);
        Drive(game, "key Return");
        game.UntilInScene(SceneID.MainCity);
        Assert.Equal("AnnWren", game.Lua<string>("return LoginModule.player.name"));
    }, inWindow: true);

    [Fact]
    public Task A_script_reads_and_validates_the_field_of_a_form() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        GameEntry.Lua.State.SetGlobal("field", game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>());
        var seen = game.Lua<string>("""
            local changes = {}
            field.onValueChanged:AddListener(function(value) table.insert(changes, value) end)
            field.onValidateInput = function(text, index, unit)
                if unit == string.byte("x") then return 0 end
                return unit
            end
            field.text = "axbx"
            field.characterValidation = InputField.CharacterValidation.Alphanumeric
            return field.text .. " " .. table.concat(changes, ",") .. " " .. tostring(field.contentType)
            """);
        Assert.Equal($"ab ab {(int)InputField.ContentType.Custom}", seen);
    });

    [Fact]
    public Task Fixed_texts_come_from_the_scripts_once_and_an_id_of_zero_is_an_error() => Scenario.Play(game =>
    {
        const string Labels = """
            { "rect": {}, "children": [
              { "name": "Plain", "PlainText": { "text": "before" }, "TextI18N": { "m_Id": 90001 } },
              { "name": "Rich", "RichText": { "text": "before" }, "TextI18N": { "m_Id": 90001 } },
              { "name": "Zero", "PlainText": { "text": "before" }, "TextI18N": {} },
              { "name": "Missing", "PlainText": { "text": "before" }, "TextI18N": { "m_Id": 90002 } } ] }
            """;
        game.UntilOpen("LoginUI");
        game.AllowErrors("Text18N");
        game.Lua("""
            require("Halvrin/Core/Texts").Add({ [90001] = "Lantern" })
            local get = CSharpInterface.GetFixedTextI18NValue
            CSharpInterface.GetFixedTextI18NValue = function(id) if id ~= 90002 then return get(id) end end
            """);
        var labels = AssetLibrary.Mount(new MemoryAssets().Add("Assets/labels.prefab", Labels))
            .Load<SceneObject>("Assets/labels.prefab")!.Instantiate();
        string TextOf(string name) => labels.Transform.Find(name)!.Get<TextGraphic>()!.Text;

        Assert.Equal(["Lantern", "Lantern", "before", "before"], new[] { "Plain", "Rich", "Zero", "Missing" }.Select(TextOf));
        Assert.Single(game.Log, line => line.Contains("Text18N刷新出错。id == 0"));
    });

    /// <summary>Puts a text event in the window's queue and keeps its text until the window has taken it.</summary>
    static void Report(SDL_EventType type, string text)
    {
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        SDL_Event report = default;
        report.type = (uint)type;
        if (type == SDL_EventType.SDL_EVENT_TEXT_EDITING)
            report.edit.text = (byte*)utf8;
        else
            report.text.text = (byte*)utf8;
        Assert.True(SDL_PushEvent(&report));
        Frame.Post(() => Frame.Post(() => Marshal.FreeCoTaskMem(utf8)));
    }

    /// <summary>
    /// Types characters that no key has, one by one. The tool lends each a key for a moment, and when the game reads the
    /// key too late it sees none, so a character that has not arrived is typed again.
    /// </summary>
    static void TypeEach(RunningGame game, InputField field, string characters)
    {
        const int Attempts = 5, FramesToArrive = 60;
        foreach (var character in characters)
        {
            var expected = field.text + character;
            for (var attempt = 0; attempt < Attempts && field.text != expected; attempt++)
            {
                Drive(game, $"type --delay 200 {character}");
                for (var frame = 0; frame < FramesToArrive && field.text != expected; frame++)
                    game.Step();
            }
            Assert.Equal(expected, field.text);
        }
    }

    /// <summary>
    /// Runs xdotool on the game's window while the game goes on, and waits for it to finish. The tool reads the characters
    /// to type in the locale's encoding, and a bare system has none set, so it is told they are UTF-8.
    /// </summary>
    static void Drive(RunningGame game, string command)
    {
        var program = new ProcessStartInfo("xdotool", "search --name ^Tavrune$ windowfocus --sync " + command);
        program.Environment["LC_ALL"] = "C.UTF-8";
        using var tool = Process.Start(program)!;
        game.Until(() => tool.HasExited, maxFrames: 6000);
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>In the window's points, from its top left corner.</summary>
    static string At(Vector2 pixels) => FormattableString.Invariant($"{(int)pixels.X} {Screen.Height - (int)pixels.Y}");

    static Vector2 OnScreen(TextGraphic text, Vector2 point)
    {
        var world = text.Transform.PointToWorld(point.WithZ());
        return (text.Canvas!.EventCamera?.WorldToScreen(world) ?? world).XY;
    }
}

