using System.Diagnostics.CodeAnalysis;

namespace Kelo.Engine.Platform;

/// <summary>The one gate for addresses that came from outside: only absolute http and https pass.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address is not null;
    }

    /// <summary>Opens a page in the system's browser.</summary>
    public static bool Open(string? text) => TryParse(text, out var address) && Registry.Current.Require<ILinkOpener>().Open(address);
}
