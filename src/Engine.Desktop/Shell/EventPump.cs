using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>Turns the system's events into input. The left mouse button is finger 0.</summary>
internal sealed unsafe class EventPump(AppWindow window, Runtime runtime)
{
    private readonly InputFeed input = runtime.Host.Input;
    private readonly Dictionary<SDL_Scancode, string> pressedAs = [];

    /// <summary>Sleeps until there is an event to deliver, or at most a while.</summary>
    public static void Wait(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    public void Deliver()
    {
        // The pump reads until Xlib's queue is empty, and what it read waits in SDL's.
        X11Keymap.FreeDue();
        SDL_PumpEvents();
        X11PointerQueue.Emptied();
        SDL_Event next;
        while (SDL_PeepEvents(&next, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST) == 1)
            Deliver(next);

        // A window that another program destroyed sends no event for it, only errors at the next drawing.
        if (window.IsGone)
            runtime.RequestQuit();
    }

    private static string NameOf(SDL_Keycode key) => SDL_GetKeyName(key)?.ToLowerInvariant() ?? "";

    private void Deliver(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED:
                runtime.RequestQuit();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                DeliverButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToPicture(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                input.Cancel();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_FOCUS_GAINED
                or SDL_EVENT_WINDOW_MOUSE_ENTER:
                window.HearLostReleases();
                window.FinishKeepingOnScreen();
                window.Describe(runtime.Host.Device);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                DeliverKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED or SDL_EVENT_DISPLAY_DESKTOP_MODE_CHANGED
                or SDL_EVENT_DISPLAY_USABLE_BOUNDS_CHANGED or SDL_EVENT_DISPLAY_REMOVED or SDL_EVENT_DISPLAY_MOVED
                or SDL_EVENT_DISPLAY_ORIENTATION:
                window.KeepOnScreen();
                window.Describe(runtime.Host.Device);
                break;
            case >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST:
                window.FinishKeepingOnScreen();
                window.Describe(runtime.Host.Device);
                break;
            case >= SDL_EVENT_DISPLAY_FIRST and <= SDL_EVENT_DISPLAY_LAST:
                window.Describe(runtime.Host.Device);
                break;
        }
    }

    private void DeliverButton(in SDL_MouseButtonEvent button)
    {
        if (button.button != SDL_BUTTON_LEFT)
            return;

        // A press on one of the bars, beside the picture or above and below it, is no touch.
        var position = window.ToPicture(button.x, button.y);
        var device = runtime.Host.Device;
        if (!button.down)
            input.Release(position);
        else if (position.X >= 0 && position.X < device.Width && position.Y >= 0 && position.Y < device.Height)
            input.Press(position);
    }

    private void DeliverKey(in SDL_KeyboardEvent key)
    {
        string name = NameOf(key);

        // A held backspace goes on deleting, so each repeat counts as a new press. Other keys are pressed once.
        if (!key.down || key.repeat && key.key == SDL_Keycode.SDLK_BACKSPACE)
            input.KeyUp(name);
        if (key.down)
            input.KeyDown(name);
    }

    /// <summary>
    /// A key is named by what it writes on the player's layout with the modifiers that are held, as "]" for AltGr and
    /// 9 on a German keyboard, where the system would name it "9". Its repeats and its release keep the name of its
    /// press, whatever modifiers have been let go of meanwhile, so that no key is left held down.
    /// </summary>
    private string NameOf(in SDL_KeyboardEvent key)
    {
        if (key.down && !key.repeat)
            return pressedAs[key.scancode] = NameOf(SDL_GetKeyFromScancode(key.scancode, key.mod, false));

        if (!pressedAs.TryGetValue(key.scancode, out string? name))
            return NameOf(key.key);
        if (!key.down)
            pressedAs.Remove(key.scancode);
        return name;
    }
}
