namespace Kelo.Client.Core;

public interface IPushService
{
    /// <summary>Starts receiving. Notifications show as ordinary ones while the app is in front, and opening one does nothing.</summary>
    void Start(string appId);

    void SendTags(IReadOnlyDictionary<string, string> tags);
}
