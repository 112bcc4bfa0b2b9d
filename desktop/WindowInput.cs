namespace Dominoes.Desktop;

/// <summary>Hands the mouse and the keyboard to the engine. The left button is the one touch.</summary>
sealed class WindowInput(GameWindow window)
{
    /// <summary>
    /// Under an X11 window manager that replays clicks, a very short one is reported again a few milliseconds later.
    /// No finger presses again this soon after letting go.
    /// </summary>
    const ulong EchoNs = 25_000_000;

    static readonly SDL_Keymod ShortcutModifier = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    ulong releasedAtNs;

    /// <returns>Whether the game may want to react to the event.</returns>
    public bool Report(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(window.ToScreen(e.motion.x, e.motion.y));
                return Pointer.IsDown;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (e.button.timestamp > releasedAtNs + EchoNs)
                    Pointer.Press(window.ToScreen(e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                releasedAtNs = e.button.timestamp;
                Pointer.Release(window.ToScreen(e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Scroll(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new(e.wheel.x, e.wheel.y));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is var key and not Key.None:
                // On some layouts Alt Gr reads as Control and Alt together, and only types a character.
                bool shortcut = (e.key.mod & ShortcutModifier) != 0 && (e.key.mod & SDL_Keymod.SDL_KMOD_RALT) == 0;
                Keyboard.Press(new(key, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, shortcut, e.key.repeat));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                return true;
            default:
                return false;
        }
    }

    static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => Key.None,
    };
}
