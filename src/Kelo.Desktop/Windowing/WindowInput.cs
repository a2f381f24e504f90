/*
 * Translates between SDL's events and the game's input, in both directions. Handle turns one event
 * into a call on game.Input, converting window coordinates to stage coordinates and key codes to
 * Key values. ShowState goes the other way: it reads the hovered node and the focused field, and
 * changes SDL's cursor and text input only when they differ from what was last set.
 */
using System.Numerics;
using Kelo.Engine;
using Kelo.Engine.Input;
using Kelo.Engine.Widgets;
using SDL;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

/// <summary>Hands SDL's input to the game, and the game's cursor and text focus back. Touches arrive as mouse events.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window, Game game)
{
    // Under an X11 window manager that replays presses, a quick tap arrives twice, far sooner than a finger could repeat it.
    private const ulong EchoNanoseconds = 40_000_000;

    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    private TextField? focus;
    /// <summary>
    /// Timestamp of the latest left release in nanoseconds, against which IsEcho measures the next
    /// press.
    /// </summary>
    private ulong releasedAt;

    public void Handle(in SDL_Event e)
    {
        var input = game.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToStage(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(e.button):
                input.PointerDown(ToStage(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                releasedAt = e.button.timestamp;
                input.PointerUp(ToStage(e.button.x, e.button.y));
                // A lifted finger hovers over nothing, unlike a mouse, so the pointer has to leave
                // or the control would stay hovered.
                if (e.button.which == SDL_TOUCH_MOUSEID)
                {
                    input.PointerLeave();
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.y);
                break;
            // Held keys repeat, except Enter and Escape, which act once per press. Keys without a
            // translation still arrive, as Key.None.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(e.key) is var key && !(e.key.repeat && key is Key.Enter or Key.Escape):
                input.KeyDown(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TextInput(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.TextEditing(e.edit.GetText() ?? "");
                break;
        }
    }

    public void ShowState()
    {
        // The order matters: an enabled text field has to be matched before the general
        // interactive case, or it would get the hand.
        var cursor = game.Input.Hovered switch
        {
            TextField { Enabled: true } => beam,
            { IsInteractive: true } and not HitArea => hand,
            _ => SDL_GetDefaultCursor(),
        };
        if (cursor != SDL_GetCursor())
        {
            SDL_SetCursor(cursor);
        }

        if (focus != game.Input.Focus)
        {
            focus = game.Input.Focus;
            // Also runs when focus moves straight from one field to another, so that input
            // restarts with the new field's area.
            SDL_StopTextInput(window);
            if (focus is not null)
            {
                StartTextInput(focus);
            }
        }
    }

    private static Key Translate(in SDL_KeyboardEvent key)
    {
        // Alt rules a shortcut out, because AltGr can be reported as Ctrl+Alt while it types a
        // character: Ctrl+V pastes, Ctrl+Alt+V gives Key.None.
        bool command = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => Key.None,
        };
    }

    /// <summary>The input method is told where the field is, so that its candidates appear beside it.</summary>
    private void StartTextInput(TextField field)
    {
        // The reverse of ToStage: stage to pixels, then divided by the density, so at density 2
        // pixel 300 becomes window coordinate 150.
        var box = field.WorldBounds.Transform(game.Renderer.Viewport.ToPixels * Matrix3x2.CreateScale(1 / SDL_GetWindowPixelDensity(window)));
        // Pixel rows count downwards, so after the transform Bottom holds the smaller y, which is
        // the upper edge that SDL wants.
        var area = new SDL_Rect { x = (int)box.Left, y = (int)box.Bottom, w = (int)box.Size.X, h = (int)box.Size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// With a release at 1000 ms, a second click at 1020 ms is an echo, while one at 1040 ms is
    /// kept.
    /// </summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) => press.clicks > 1 && press.timestamp < releasedAt + EchoNanoseconds;

    /// <summary>
    /// SDL reports window coordinates but the viewport works in pixels: at density 2, (100, 50) is
    /// pixel (200, 100).
    /// </summary>
    private Vector2 ToStage(float x, float y) => game.Renderer.Viewport.ToStage(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
}
