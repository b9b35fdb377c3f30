/*
 * Hands made-up SDL key events to InputReader.SwitchesFullScreen and checks which of them switch
 * full screen, with no window or event loop needed.
 */
using Nooklane.Desktop;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Nooklane.Tests.Desktop;

public sealed class FullScreenKeyTests
{
    /// <summary>
    /// Enter, on either part of the keyboard, needs an Alt key, left or right. F needs Ctrl and the
    /// GUI key together.
    /// </summary>
    [Theory]
    [InlineData(SDLK_F11, SDL_KMOD_NONE, false, true)]
    [InlineData(SDLK_RETURN, SDL_KMOD_LALT, false, true)]
    [InlineData(SDLK_KP_ENTER, SDL_KMOD_RALT, false, true)]
    [InlineData(SDLK_F, SDL_KMOD_LCTRL | SDL_KMOD_LGUI, false, true)]
    [InlineData(SDLK_F11, SDL_KMOD_NONE, true, false)] // a held key switches once
    [InlineData(SDLK_RETURN, SDL_KMOD_NONE, false, false)] // Enter alone answers the quiz
    [InlineData(SDLK_F, SDL_KMOD_LCTRL, false, false)]
    [InlineData(SDLK_F, SDL_KMOD_NONE, false, false)] // the drawing game's key
    public void OnlyTheFullScreenKeysSwitch(SDL_Keycode key, SDL_Keymod mod, bool isRepeat, bool switches) =>
        Assert.Equal(switches, InputReader.SwitchesFullScreen(new SDL_KeyboardEvent { key = key, mod = mod, repeat = isRepeat }));
}
