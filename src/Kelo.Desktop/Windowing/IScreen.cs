using Kelo.Engine.Drawing;
using SDL;

namespace Kelo.Desktop.Windowing;

/// <summary>A window and the way that frames get into it.</summary>
internal unsafe interface IScreen : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Draws the renderer's prepared frame and shows it.</summary>
    void Present(Renderer renderer);
}
