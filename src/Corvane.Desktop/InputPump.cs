/*
 * Empties SDL's event queue into the game's input, turning window coordinates into the view's and
 * SDL's keys and buttons into the game's own. Pump is called once per turn of the host's loop,
 * before the due frames run, so those frames see the fresh input. After the events it compares the
 * text area the game asks for with the last one seen, and switches SDL's text input to match.
 */
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Corvane.Desktop;

/// <summary>Hands SDL's events to the game in the order they came.</summary>
internal sealed unsafe class InputPump(GameWindow window, Input input)
{
    /// <summary>
    /// The area last passed on to SDL, in view coordinates. Null means that text input is off, as
    /// far as this class has set it.
    /// </summary>
    private Rect? m_TextArea;

    /// <summary>False once the window is to close.</summary>
    public bool Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Returns at once: events still queued are not forwarded, and the text field is not
            // followed.
            if (e.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED) return false;
            Forward(e);
        }

        FollowTextField();
        return true;
    }

    /// <summary>
    /// Null for other buttons makes the guards in Forward fail, so their events are dropped.
    /// </summary>
    private static PointerButton? ButtonOf(SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Goes by scancode, the key's place on the keyboard, so W, A, S and D keep their positions
    /// under other layouts.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent e) => e.scancode switch
    {
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        _ => null,
    };

    /// <summary>
    /// Goes by keycode, unlike KeyOf, so the shortcut follows the letter V of the player's layout.
    /// GUI is the Command key on a Mac.
    /// </summary>
    private static bool IsPaste(SDL_KeyboardEvent e) =>
        e.key == SDL_Keycode.SDLK_V && (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private void Forward(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(window.ToView(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button:
                input.PointerDown(window.ToView(e.button.x, e.button.y), button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button:
                input.PointerUp(window.ToView(e.button.x, e.button.y), button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(window.ToView(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when IsPaste(e.key):
                // Pasted text enters the same way as typed text, and a clipboard that cannot be
                // read counts as empty.
                input.Type(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // Only a gain gives true; minimising counts as a loss even if the keyboard stays
                // with the window.
                input.Focus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // A window that kept the keyboard while it was minimised is not told that it has gained it.
            case SDL_EVENT_WINDOW_RESTORED when SDL_GetKeyboardFocus() == window.Handle:
                input.Focus(true);
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                window.Renderer.ForgetTextures();
                break;
        }
    }

    // The input method is on only while a field wants text; otherwise it would swallow the steering keys.
    private void FollowTextField()
    {
        // Starts or stops text input only on a change, including a move from one field straight to
        // another.
        if (input.TextArea == m_TextArea) return;
        m_TextArea = input.TextArea;
        if (m_TextArea is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var (min, max) = (window.FromView(area.Min), window.FromView(area.Max));
        // The view's y axis points up and the window's down, so the area's max gives the top edge.
        // If min lands at (40, 600) and max at (340, 560), the rectangle is x 40, y 560, w 300, h
        // 40.
        var rect = new SDL_Rect { x = (int)min.X, y = (int)max.Y, w = (int)(max.X - min.X), h = (int)(min.Y - max.Y) };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }
}
