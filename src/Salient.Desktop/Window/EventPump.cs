/*
 * Turns what SDL queues for one window into calls on the host. Configure sets hints that the
 * window must find in place when it opens; after that, Deliver first brings SDL's text input in
 * line with what the keyboard wants, then empties the queue. Each event is offered to the window,
 * pointer and key handlers in turn, and since their cases share no event type, at most one of them
 * acts on it. Positions reach the host in pixels with y growing upwards, whereas SDL counts it
 * downwards.
 */
namespace Salient.Desktop;

/// <summary>Hands the window's events to the host, in order, so that not even the quickest click is lost.</summary>
internal sealed unsafe class EventPump(SDL_Window* window, Host host)
{
    private static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
    };

    /// <summary>
    /// What SDL was last asked for, so that text input is started or stopped only when the wish
    /// changes.
    /// </summary>
    private bool isTyping;

    public bool IsMinimised { get; private set; }

    /// <summary>Must come before the window opens.</summary>
    public static void Configure()
    {
        // Left alone, SDL may also report a finger as a mouse and a mouse as a finger, and one
        // press would then reach the host twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        // The click that brings the window to the front also counts as a press, instead of being
        // swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
    }

    public void FitScreen()
    {
        // Pixels, not window units, which differ on a dense display; PixelAt converts to the same
        // measure.
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        host.Resize(width, height);
    }

    public void Deliver()
    {
        if (isTyping != Keyboard.WantsText)
            _ = (isTyping = Keyboard.WantsText) ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
            HandlePointers(next);
            HandleKeys(next);
        }
    }

    /// <summary>
    /// SDL's letter codes are consecutive, so C lies 2 after A and becomes Key.A + 2; this needs
    /// Key to list its letters in the same unbroken order. A key found in neither place gives null,
    /// and HandleKeys then ignores the event.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) =>
        code is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z ? Key.A + (int)(code - SDL_Keycode.SDLK_A)
        : NamedKeys.TryGetValue(code, out var key) ? key : null;

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // The modifier for shortcuts is Command on a Mac and Ctrl elsewhere.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Shortcut : KeyModifiers.None);
    }

    /// <summary>
    /// A finger's position is a fraction of the window, so (0.25, 0.25) on a screen of 800 by 600
    /// becomes (200, 450).
    /// </summary>
    private static Vector2 PixelOf(in SDL_TouchFingerEvent touch) => new Vector2(touch.x, 1 - touch.y) * Screen.Size;

    // The middle of the pixel, so that the top row lies inside the screen too.
    private Vector2 PixelAt(float x, float y)
    {
        // The mouse is reported in window units. At a density of 2 and a height of 1200, the point
        // (10, 0) becomes (20.5, 1199.5).
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density + 0.5f, Screen.Height - y * density - 0.5f);
    }

    private void HandleWindow(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Device.Current.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            // A window is also restored when it stops being maximised, so these two count only
            // after a minimise; otherwise the host would be told to resume without having been
            // paused.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                IsMinimised = e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                host.SetPaused(IsMinimised);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys and buttons let go while another window has the focus may not be reported
                // here, so nothing may stay held.
                host.ReleaseAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                host.LeaveWindow();
                break;
        }
    }

    private void HandlePointers(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                host.MoveMouse(PixelAt(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.PressMouse(PixelAt(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.ReleaseMouse(PixelAt(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                host.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                host.PressFinger((long)e.tfinger.fingerID, PixelOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                host.MoveFinger((long)e.tfinger.fingerID, PixelOf(e.tfinger));
                break;
            // A cancelled touch gets no finger-up event, so it has to end the press as well.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                host.ReleaseFinger((long)e.tfinger.fingerID, PixelOf(e.tfinger));
                break;
        }
    }

    private void HandleKeys(in SDL_Event e)
    {
        switch (e.Type)
        {
            // SDL repeats this event while a key is held, and the repeats are passed on as further
            // presses.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                host.PressKey(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                host.ReleaseKey(key);
                break;
            // Text arrives apart from the key events, so a typed letter can cause both a PressKey
            // and a TypeText.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                host.TypeText(text);
                break;
        }
    }
}
