namespace Kelo.Client.Core;

/// <summary>The social network's login and link sharing.</summary>
public interface ISocialSdk
{
    static ISocialSdk Current => Registry.Current.Require<ISocialSdk>();

    /// <summary>Null unless the player is logged in.</summary>
    string? AccessToken { get; }

    /// <summary>Initialises the SDK if need be and reports that the app is in use.</summary>
    void ActivateApp();

    /// <param name="readPermissions">Separated by commas.</param>
    /// <param name="onDone">Called however the login ends.</param>
    void LogIn(string readPermissions, Action onDone);

    /// <param name="onDone">Called however the share ends.</param>
    void ShareLink(Uri link, Action onDone);
}
