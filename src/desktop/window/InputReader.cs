using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;

namespace Nooklane.Desktop;

/// <summary>Hands the window's mouse, keyboard and game-pad events on to the engine.</summary>
sealed unsafe class InputReader
{
    // A stick counts as pushed past the first, and as let go only under the second: in between it would chatter.
    const int StickPushed = 20000, StickLetGo = 12000;

    readonly GameWindow _window;
    readonly HashSet<SDL_GamepadAxis> _pushed = [];

    public InputReader(GameWindow window)
    {
        _window = window;
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD)) Log.Warning($"No game pads: {SDL3.SDL_GetError()}");
    }

    public void Read(in SDL_Event e)
    {
        if (e.Type == SDL_EVENT_GAMEPAD_ADDED) SDL3.SDL_OpenGamepad(e.gdevice.which);
        else if (e.Type == SDL_EVENT_GAMEPAD_REMOVED) SDL3.SDL_CloseGamepad(SDL3.SDL_GetGamepadFromID(e.gdevice.which));
        else if (e.Type == SDL_EVENT_KEY_DOWN && SwitchesFullScreen(e.key)) _window.ToggleFullScreen();
        else if (Translate(e) is { } input) Input.Post(input);
    }

    // F11 as on Windows and Linux, Alt+Enter as in games there, and Control+Command+F as on a Mac.
    internal static bool SwitchesFullScreen(in SDL_KeyboardEvent press) => !press.repeat && press.key switch
    {
        SDLK_F11 => true,
        SDLK_RETURN or SDLK_KP_ENTER => (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0,
        SDLK_F => (press.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_GUI) != 0,
        _ => false,
    };

    InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.Move(_window.ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => Click(e.button),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(e.wheel.y != 0 ? e.wheel.y : -e.wheel.x),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(e.text.GetText() ?? ""),
        SDL_EVENT_KEY_DOWN => Down(KeyOf(e.key)),
        SDL_EVENT_GAMEPAD_BUTTON_DOWN => Down(KeyOf((SDL_GamepadButton)e.gbutton.button)),
        SDL_EVENT_GAMEPAD_AXIS_MOTION => Down(KeyOf((SDL_GamepadAxis)e.gaxis.axis, e.gaxis.value)),
        _ => null,
    };

    // A press on the backdrop is none of the game's business, but a drag may end there.
    InputEvent? Click(in SDL_MouseButtonEvent click)
    {
        if (click.Button != SDLButton.SDL_BUTTON_LEFT) return null;
        var point = _window.ToScreen(click.x, click.y);
        if (!click.down) return new InputEvent.Release(point);
        return Screen.Rect.Contains(point) ? new InputEvent.Press(point, IsSecond: click.clicks == 2) : null;
    }

    static InputEvent.KeyDown? Down(Key? key) => key is null ? null : new InputEvent.KeyDown(key.Value);

    // A held key repeats only while it edits text: a held Escape must not close one window after another.
    Key? KeyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        _ when press.repeat && !_window.TakesText => null,
        SDLK_ESCAPE when !press.repeat => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_F when !press.repeat => Key.F,
        SDLK_V when (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDLK_INSERT when (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => null,
    };

    static Key? KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.Enter,
        SDL_GAMEPAD_BUTTON_EAST => Key.Escape,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.Right,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.Down,
        _ => null,
    };

    Key? KeyOf(SDL_GamepadAxis axis, int tilt)
    {
        if (Math.Abs(tilt) < StickLetGo) _pushed.Remove(axis);
        if (Math.Abs(tilt) < StickPushed || !_pushed.Add(axis)) return null;
        return axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => tilt < 0 ? Key.Left : Key.Right,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => tilt < 0 ? Key.Up : Key.Down,
            _ => null,
        };
    }
}
