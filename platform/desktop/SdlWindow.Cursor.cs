/*
 * Switches between arrow and hand only when MouseCursor.IsHand has changed; the hand is made on
 * first use, kept until the window is disposed, and replaced by the default cursor if SDL cannot
 * make it.
 */
using Halvrin.Tavrune.Engine.Inputs;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

public sealed unsafe partial class SdlWindow
{
    SDL_Cursor* hand;
    bool showsHand;

    /// <summary>Shows the hand over what can be clicked, and the arrow elsewhere.</summary>
    void FollowMouseCursor()
    {
        if (MouseCursor.IsHand == showsHand)
            return;
        showsHand = MouseCursor.IsHand;
        if (showsHand && hand is null)
            hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(showsHand && hand is not null ? hand : SDL_GetDefaultCursor());
    }

    void DestroyMouseCursor()
    {
        if (hand is not null)
            SDL_DestroyCursor(hand);
        hand = null;
    }
}
