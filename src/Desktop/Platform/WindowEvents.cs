/*
 * Drains SDL's event queue once per round of the game loop. Quit, focus and memory events go to
 * the host, while pointer, wheel and key events go to the input queue. Positions are first brought
 * to the range 0 to 1 across the window and then turned into screen points by Window.
 */
using SDL;
using static SDL.SDL3;

namespace Dolcetta.Desktop.Platform;

/// <summary>Hands the window's events to the running launch.</summary>
internal sealed unsafe class WindowEvents(Window window, GameHost host)
{
    /// <summary>
    /// Taken once at construction, so the launch's queue must be current by then.
    /// </summary>
    private readonly InputQueue _input = InputQueue.Current;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Read afresh after the events, which covers resizing without a case of its own.
        Screen.Size = window.ScreenArea.Size;
    }

    /// <summary>
    /// The ranges map by offset, so C, two after A, becomes Key.A + 2. This needs Key to list A to
    /// Z and F1 to F12 without gaps and in the same order. Other keys give None, which Handle
    /// drops.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            _ => Key.None,
        };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                host.ReportLowMemory();
                break;
            // Other mouse buttons match no case and are ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _input.PointerDown(MousePoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _input.PointerUp(MousePoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _input.PointerMove(MousePoint(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                _input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                _input.PointerDown(FingerPoint(e.tfinger), IdOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                _input.PointerMove(FingerPoint(e.tfinger), IdOf(e.tfinger));
                break;
            // A cancelled touch must end too, or its pointer would stay down.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                _input.PointerUp(FingerPoint(e.tfinger), IdOf(e.tfinger));
                break;
            // Repeats from a held key are dropped, so one press gives one KeyDown.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is not Key.None and var key:
                _input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is not Key.None and var key:
                _input.KeyUp(key);
                break;
        }
    }

    /// <summary>
    /// Mouse events come in window units, so dividing by Size gives the fraction. At x 250 of 500
    /// that is 0.5; with 1000 pixels and a screen area starting at pixel 275, the screen point's x
    /// is 500 - 275 = 225.
    /// </summary>
    private Vector2 MousePoint(float x, float y) => window.ToScreenPoint(new Vector2(x, y) / window.Size);

    /// <summary>
    /// SDL gives finger positions as fractions of the window already, so there is no division.
    /// </summary>
    private Vector2 FingerPoint(in SDL_TouchFingerEvent finger) =>
        window.ToScreenPoint(new Vector2(finger.x, finger.y));

    /// <summary>
    /// Keeps the low 31 bits of SDL's 64-bit id, so the result is never negative: 0x100000005
    /// becomes 5.
    /// </summary>
    private static int IdOf(in SDL_TouchFingerEvent finger) => (int)((ulong)finger.fingerID & int.MaxValue);
}
