using System.Web;

namespace Kelo.PracticeServer.Web;

/// <summary>An HTTP request, as the server's core sees it.</summary>
public sealed record WebCall(string Method, Uri Address, string Body = "")
{
    /// <summary>The language that the caller prefers, as a code such as "my"; empty when he names none.</summary>
    public string Language { get; init; } = "";

    /// <summary>The address that the call came from; empty when it is not known.</summary>
    public string Caller { get; init; } = "";

    /// <summary>The server's own address as the caller reached it, without a closing slash.</summary>
    public string Origin => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>A query value; empty when it is absent.</summary>
    public string this[string name] => HttpUtility.ParseQueryString(Address.Query)[name] ?? "";
}
