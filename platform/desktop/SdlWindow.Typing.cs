using Halvrin.Tavrune.Engine.Inputs;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

public sealed unsafe partial class SdlWindow
{
    /// <summary>The height, in points, that the input method keeps clear below the composition cursor.</summary>
    const int CaretHeight = 32;

    Vector2? compositionCursor;

    static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? KeyModifiers.Control : 0)
        | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0)
        | ((held & SDL_Keymod.SDL_KMOD_GUI) != 0 ? KeyModifiers.Command : 0);

    static void HandleKeyDown(in SDL_KeyboardEvent report)
    {
        InputFeed.Press(KeyOf(report.key));

        // During a composition the keys belong to the input method.
        if (Keyboard.Composition == "")
            Keyboard.ReportKey(KeyOf(report.key), ModifiersOf(report.mod));
    }

    /// <summary>
    /// Text is reported only while a field asks for it; otherwise an input method would swallow the game's keys.
    /// </summary>
    void FollowCompositionMode()
    {
        var isWanted = Keyboard.CompositionMode == CompositionMode.On;
        if (isWanted && compositionCursor is null)
            SDL_StartTextInput(window);
        if (!isWanted && compositionCursor is not null)
        {
            SDL_StopTextInput(window);
            Keyboard.ReportComposition("");
        }
        if (isWanted && compositionCursor != Keyboard.CompositionCursor)
        {
            var point = Keyboard.CompositionCursor / SDL_GetWindowPixelDensity(window);
            var area = new SDL_Rect { x = (int)point.X, y = (int)point.Y, w = 1, h = CaretHeight };
            SDL_SetTextInputArea(window, &area, cursor: 0);
        }
        compositionCursor = isWanted ? Keyboard.CompositionCursor : null;
    }
}
