namespace Salient.Desktop;

/// <summary>Hands the window's events to the host, in order, so that not even the quickest click is lost.</summary>
internal sealed unsafe class EventPump(SDL_Window* window, Host host)
{
    public bool IsMinimised { get; private set; }

    /// <summary>Must come before the window opens.</summary>
    public static void Configure()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
    }

    public void FitScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        host.Resize(width, height);
    }

    public void Deliver()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
        }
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
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                IsMinimised = e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                host.SetPaused(IsMinimised);
                break;
        }
    }
}
