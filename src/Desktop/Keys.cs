/*
 * Translates SDL key codes into the engine's keys through one stateless switch.
 */
using Engine;
using SDL;

namespace Desktop;

/// <summary>The keys the game listens to, from the window's key codes.</summary>
static class Keys
{
    /// <summary>
    /// Both Enter keys give Key.Enter, so callers can't tell them apart; a code not listed gives
    /// Key.None rather than throwing.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        _ => Key.None,
    };
}
