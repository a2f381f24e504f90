/*
 * Opens the SDL window, drawn through OpenGL or else in software, and runs the game in it until a
 * quit event. Each turn of Run handles the waiting events, ticks the game for the time that has
 * passed, feeds the speaker, draws if needed and sleeps until the next frame is due. A minimised
 * window is not drawn, but the ticks go on. Dispose frees speaker and screen before it shuts down
 * SDL, which both must not outlive.
 */
using System.Diagnostics;
using Kelo.Client.Art;
using Kelo.Engine;
using Kelo.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

/// <summary>The window and the main loop: logic at 60 frames a second, drawing only when something changed.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int MaxCatchUpFrames = 6;
    private const int IconPixels = 128;

    private readonly IScreen screen;
    private readonly Speaker speaker;
    private bool isMinimised;
    private bool isClosed;

    public GameWindow()
    {
        // Left to itself SDL complains about each display system in turn and then takes a driver that draws nowhere.
        bool isHeadless = OperatingSystem.IsLinux() && $"{Environment.GetEnvironmentVariable("DISPLAY")}{Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}" == "";
        if (isHeadless || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("there is no display to open a window on.");
        }

        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        screen = (IScreen?)OpenGlScreen.TryOpen() ?? new SoftwareScreen();
        Console.WriteLine(screen is OpenGlScreen ? "drawing with OpenGL" : "drawing in software");
        SDL_SetWindowMinimumSize(screen.Window, (int)Stage.Width / 2, (int)Stage.Height / 2);
        SetIcon();
        // Shown only now, with minimum size and icon already in place.
        SDL_ShowWindow(screen.Window);
        speaker = new Speaker();
    }

    /// <summary>A hidden window of the design size at the desktop's scale, or as much of it as the desktop holds.</summary>
    public static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        // SDL reports a scale of 0 when it fails, which Max turns into 1. The desktop's usable
        // area then caps the result: a display scale of 2 where only 1.5 fits gives 1.5, and a
        // small desktop can bring it below 1.
        float scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
        {
            scale = Math.Min(scale, new Viewport(desktop.w, desktop.h).Scale);
        }

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(TitleArt.Title, (int)(Stage.Width * scale), (int)(Stage.Height * scale), flags);
    }

    public void Run(Game game)
    {
        var input = new WindowInput(screen.Window, game);
        var clock = Stopwatch.StartNew();
        double nextFrame = 0;
        while (!isClosed)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                Handle(e, game);
                input.Handle(e);
            }

            // After a long stall the game carries on from where it was instead of racing ahead.
            double now = clock.Elapsed.TotalSeconds;
            // nextFrame is the time at which the next tick is due. The loop leaves it later than
            // now, so a quick turn may not tick at all. At 60 frames a second, a stall of two
            // seconds is made up by only about a tenth of a second.
            for (nextFrame = Math.Max(nextFrame, now - (MaxCatchUpFrames * Game.FrameSeconds)); nextFrame <= now; nextFrame += Game.FrameSeconds)
            {
                game.Tick();
            }

            speaker.Feed(game.Mixer);
            Draw(game.Renderer);
            input.ShowState();
            // Sleeps for what is left until nextFrame. When ticking and drawing took longer than
            // that the difference is negative, which must not reach the cast to an unsigned
            // number.
            SDL_DelayNS((ulong)(Math.Max(0, nextFrame - clock.Elapsed.TotalSeconds) * 1e9));
        }

        // Sent while window and speaker still exist, since the caller disposes of them only after
        // Run returns.
        game.Notify(AppEvent.Quit);
    }

    public void Dispose()
    {
        speaker.Dispose();
        screen.Dispose();
        SDL_Quit();
    }

    private void SetIcon()
    {
        var chip = ChipArt.Of(1_000);
        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconPixels / chip.Size.X);
        chip.Paint(canvas);
        // The surface borrows the bitmap's pixels without copying them, so the bitmap has to
        // outlive it. On a little-endian machine ABGR8888 names the same byte order as Skia's
        // Rgba8888.
        var icon = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(screen.Window, icon);
        SDL_DestroySurface(icon);
    }

    private void Draw(Renderer renderer)
    {
        int width, height;
        if (!isMinimised && SDL_GetWindowSizeInPixels(screen.Window, &width, &height) && width > 0 && height > 0)
        {
            // Set on every turn and before Prepare, so that a new window size is known when the
            // renderer decides whether there is anything to draw.
            renderer.Viewport = new Viewport(width, height);
            if (renderer.Prepare())
            {
                screen.Present(renderer);
            }
        }
    }

    private void Handle(in SDL_Event e, Game game)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                // The window's contents may be lost although nothing in the game changed, so a
                // redraw has to be forced.
                game.Renderer.Invalidate();
                break;
            // The guards on isMinimised pair the two notices: Background is sent once on the way
            // down and Foreground once on the way back, whether the window returns restored or
            // maximised. Maximising a window that was never minimised sends nothing.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !isMinimised:
                isMinimised = true;
                game.Notify(AppEvent.Background);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when isMinimised:
                isMinimised = false;
                game.Renderer.Invalidate();
                game.Notify(AppEvent.Foreground);
                break;
        }
    }
}
