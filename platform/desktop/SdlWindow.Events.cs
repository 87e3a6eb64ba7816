/*
 * Turns SDL's queued events into calls on Application, InputFeed and Keyboard. PumpEvents first
 * brings text input and the cursor in line with what the engine wants, then empties the queue
 * through Handle and measures the window. Mouse positions pass through ToScreen and key codes
 * through KeyOf on the way.
 */
using Halvrin.Tavrune.Engine.Inputs;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

public sealed unsafe partial class SdlWindow
{
    /// <summary>
    /// Keys whose SDL codes lie above Delete and outside F1 to F12, for the last case of KeyOf. The
    /// back key counts as Escape.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.KeypadEnter,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_INSERT] = Key.Insert,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
        [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
        [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
        [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
        [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
        [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
        [SDL_Keycode.SDLK_RALT] = Key.RightAlt,
        [SDL_Keycode.SDLK_LALT] = Key.LeftAlt,
    };

    public void PumpEvents()
    {
        FollowCompositionMode();
        FollowMouseCursor();
        SDL_Event report;
        while (SDL_PollEvent(&report))
            Handle(report);
        // Comes after the queue, so a resize reported in this pump shows in Width and Height at
        // once.
        Measure();
    }

    void Handle(in SDL_Event report)
    {
        switch (report.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.ReportFocus(report.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.ReportPause(true);
                break;
            // A minimised window may come back maximised instead of restored, so either one ends
            // the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.ReportPause(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(ToScreen(report.motion.x, report.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(report.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(report.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKeyDown(report.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.ReportText(report.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.ReportComposition(report.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputFeed.Release(KeyOf(report.key.key));
                break;
        }
    }

    void HandleButton(in SDL_MouseButtonEvent report)
    {
        // SDL numbers left, middle and right 1 to 3; the side buttons from 4 on are ignored.
        if (report.Button > SDLButton.SDL_BUTTON_RIGHT)
            return;
        var button = report.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            _ => MouseButton.Middle,
        };
        // The position goes first, so that the press or release happens where this event says, not
        // at the last reported motion.
        InputFeed.MoveMouse(ToScreen(report.x, report.y));
        if (report.down)
            InputFeed.Press(button);
        else
            InputFeed.Release(button);
    }

    /// <summary>
    /// Codes up to Delete, 127, are cast as they are, so Key must share those numbers: SDL's A, 97,
    /// becomes (Key)97. Function keys count on from F1, F5 being Key.F1 + 4, which needs them
    /// consecutive in Key. A code without a name gives the default Key.
    /// </summary>
    static Key KeyOf(SDL_Keycode code) => code switch
    {
        <= SDL_Keycode.SDLK_DELETE => (Key)code,
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => NamedKeys.GetValueOrDefault(code),
    };

    /// <summary>The desktop counts in points from the top left.</summary>
    Vector2 ToScreen(float x, float y)
    {
        // Density is pixels per point, and the engine's y grows upwards: with density 2 and Height
        // 1500, the point (100, 50) becomes (200, 1400).
        var density = SDL_GetWindowPixelDensity(window);
        return new(x * density, Height - y * density);
    }
}
