namespace Kelo.Rooms;

/// <summary>The reasons of a server's <c>bye</c> that its client acts on.</summary>
public static class SessionWords
{
    /// <summary>A session without a login sent away to make room for newcomers; its client opens another.</summary>
    public const string TooManyStrangers = "too many connections without a login";

    /// <summary>A resume of a session that the server has ended or never had.</summary>
    public const string NoSuchSession = "no such session";
}
