namespace Kelo.Engine.Platform;

/// <summary>Hands a page to the system's browser. Call it through <see cref="WebAddress.Open"/>, which checks the address.</summary>
public interface ILinkOpener
{
    bool Open(Uri address);
}
