namespace Kelo.Client.Core;

/// <summary>One picture of the picture list: its key, the name of its cached file and where to get it.</summary>
public sealed record SpriteEntity(string des, string name, string url)
{
    /// <summary>Hands over the cached picture, downloading it first if need be. A failure hands over nothing and caches nothing.</summary>
    public IEnumerable<Wait> Load(string language, double timeout, Action<Picture> onLoaded)
    {
        string? path = DataFolder.Current.PathOf(language, name);
        var picture = DataFolder.TryRead(path) is { } cached ? Picture.Decode(cached) : null;
        if (picture is null && path is not null && timeout > 0)
        {
            var call = HttpCall.Get(url, timeout);
            yield return call.Done;
            if (call.Succeeded && (picture = Picture.Decode(call.Bytes)) is not null)
            {
                DataFolder.TryWrite(path, picture.EncodePng());
            }
        }

        if (picture is not null)
        {
            onLoaded(picture);
        }
    }
}
