/*
 * Presents frames without OpenGL by wrapping the memory of SDL's window surface in a Skia surface.
 * Each Present fetches the window surface, wraps it again if its address or size has changed, lets
 * the renderer draw, and passes the changed rectangle to SDL. The window belongs to this object,
 * and a failure to open it throws.
 */
using Kelo.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

/// <summary>Draws straight into the window's own pixels, and only those that changed.</summary>
internal sealed unsafe class SoftwareScreen : IScreen
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) target;

    public SoftwareScreen()
    {
        SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
        Window = GameWindow.Create(0);
        if (Window is null)
        {
            throw new StartupException($"no window can be opened ({SDL_GetError()}).");
        }
    }

    public SDL_Window* Window { get; }

    public void Present(Renderer renderer)
    {
        var window = SDL_GetWindowSurface(Window);
        if (window is null)
        {
            return;
        }

        // SDL replaces its surface when the window is resized, and the old wrapper would then
        // point at stale memory.
        if (surface is null || target != (window->pixels, window->w, window->h))
        {
            target = (window->pixels, window->w, window->h);
            var order = window->format is SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(window->w, window->h, order, SKAlphaType.Premul), window->pixels, window->pitch)
                ?? throw new StartupException("the display needs at least 24-bit colour.");
            // The new buffer holds nothing of the last frame, so a partial redraw would leave
            // gaps.
            renderer.Invalidate();
        }

        // Cut to the surface, since SDL may only be given pixels that exist.
        var drawn = SKRectI.Intersect(renderer.Draw(surface.Canvas, keepsPixels: true), SKRectI.Create(window->w, window->h));
        var area = new SDL_Rect { x = drawn.Left, y = drawn.Top, w = drawn.Width, h = drawn.Height };
        SDL_UpdateWindowSurfaceRects(Window, &area, 1);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(Window);
    }
}
