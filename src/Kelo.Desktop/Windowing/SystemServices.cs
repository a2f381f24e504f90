/*
 * Passes clipboard and link requests on to SDL; a null clipboard text is read as an empty string.
 */
using Kelo.Engine.Platform;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

internal sealed class SystemServices : IClipboard, ILinkOpener
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
