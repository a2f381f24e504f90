using Kelo.Client.Core;

namespace Kelo.Desktop.StandIns;

/// <summary>A desktop gets no push notifications; the tags go no further than here.</summary>
public sealed class PushStandIn : IPushService
{
    public Dictionary<string, string> Tags { get; } = [];

    public void Start(string appId) => Tags.Clear();

    public void SendTags(IReadOnlyDictionary<string, string> tags)
    {
        foreach (var (name, value) in tags)
        {
            Tags[name] = value;
        }
    }
}
