/*
 * Opens a window with an OpenGL context and has Skia draw into the window's own framebuffer.
 * TryOpen runs the private constructor, where each step depends on the one before, and keeps the
 * result only if a Skia context came of it; otherwise it disposes what was opened and returns
 * null. Present reuses one surface until the viewport changes.
 */
using System.Runtime.InteropServices;
using Kelo.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

internal sealed unsafe class OpenGlScreen : IScreen
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* context;
    private readonly GRContext? skia;
    private SKSurface? surface;
    private Viewport size;

    private OpenGlScreen()
    {
        // SDL reads this attribute when it creates the window, so it has to be set first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Window = GameWindow.Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is not null && !IsEmulated())
        {
            // Under X11 the loader answers any name, and Skia would then call into an EGL that is not there.
            using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            skia = functions is null ? null : GRContext.CreateGl(functions);
            SDL_GL_SetSwapInterval(1);
        }
    }

    public SDL_Window* Window { get; }

    /// <summary>Null when the machine has no OpenGL worth using.</summary>
    public static OpenGlScreen? TryOpen()
    {
        var screen = new OpenGlScreen();
        if (screen.skia is not null)
        {
            return screen;
        }

        screen.Dispose();
        return null;
    }

    public void Present(Renderer renderer)
    {
        if (surface is null || size != renderer.Viewport)
        {
            size = renderer.Viewport;
            surface?.Dispose();
            // Framebuffer 0 is the window itself, and OpenGL counts its rows from the bottom,
            // hence the BottomLeft origin.
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        // A swap leaves the back buffer undefined, so the renderer can't build on the previous
        // frame's pixels.
        renderer.Draw(surface.Canvas, keepsPixels: false);
        // Skia queues its commands; without the flush the swap could show an unfinished frame.
        skia!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        // Goes from dependent to owner: the surface needs the Skia context, which needs the OpenGL
        // context, which needs the window.
        surface?.Dispose();
        skia?.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
    }

    // OpenGL imitated on the processor is slower than drawing in software, unless it was asked for on purpose.
    private static bool IsEmulated()
    {
        // Needs a current context, which SDL_GL_CreateContext has just provided. An unreadable
        // name becomes "" and counts as not emulated.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        string name = getString is null ? "" : Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        return (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("GDI Generic"))
            && Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null;
    }
}
