namespace Halvrin.Tavrune.Engine.Inputs;

/// <summary>Keys by the numbers that scripts and stored data use. A key that types a character has its lower-case code.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,

    /// <summary>Also the back key.</summary>
    Escape = 27,
    Space = 32,
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    KeypadEnter = 271,
    Up = 273, Down, Right, Left, Insert, Home, End, PageUp, PageDown,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    RightShift = 303, LeftShift, RightControl, LeftControl, RightAlt, LeftAlt,
}

public enum MouseButton { Left, Right, Middle }
