namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Passes the window's events on to a run. The first touch arrives as the mouse.</summary>
static class WindowInput
{
    public static void Configure()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Keeps reporting the mouse while a button is held, so a release outside the window still ends a drag.
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1"u8);
    }

    public static void Forward(in SDL_Event happened, GameWindow window, GameRun run)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                run.Pointer.ReportMove(
                    window.ToScreen(new Vector2(happened.motion.x, happened.motion.y), run), happened.motion.which == SDL_TOUCH_MOUSEID);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Pointer.ReportMove(
                    window.ToScreen(new Vector2(happened.button.x, happened.button.y), run), happened.button.which == SDL_TOUCH_MOUSEID);
                run.Pointer.ReportButton(happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Pointer.ReportWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when KeyOf(happened.key.key) is not Key.None and var key:
                run.Keyboard.Report(key, happened.key.down);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                run.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release will go to whichever window has the focus now.
                run.Pointer.ReportButton(false);
                run.SetFocus(false);
                break;
        }
    }

    static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.D0 + (int)(code - SDL_Keycode.SDLK_0),
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => Key.None,
    };
}
