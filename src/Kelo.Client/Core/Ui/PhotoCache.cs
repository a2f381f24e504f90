namespace Kelo.Client.Core;

/// <summary>
/// Players' downloaded photos by address, each scaled to the largest portrait that shows it, the least recently shown
/// dropped once they pass a budget. A server may send any picture, so none may cost more than a portrait does.
/// </summary>
public sealed class PhotoCache
{
    /// <summary>The largest portrait's diameter, in design pixels.</summary>
    public const int LargestDiameter = 150;

    /// <summary>Twice the design size, so that a photo stays sharp in a large window.</summary>
    public const int PhotoPixels = 2 * LargestDiameter;

    /// <summary>
    /// The most pixels that a photo may be decoded into (4 MB) before it is scaled down. Players' photos are far smaller,
    /// and a larger JPEG decodes at a fraction of its size by itself.
    /// </summary>
    public const long MostPixels = 1024 * 1024;

    private const long BudgetBytes = 16 << 20;

    // A list of players would otherwise fetch and decode all its photos at once, each perhaps as large as a picture may be.
    private const int MaxDownloads = 3;

    private (long Frame, int Count) started;

    private readonly LinkedList<(string Url, Picture Photo)> recent = [];
    private readonly Dictionary<string, LinkedListNode<(string Url, Picture Photo)>> byUrl = [];

    /// <summary>The game's own.</summary>
    public static PhotoCache Current => Registry.Current.GetOrCreate<PhotoCache>();

    public long Bytes { get; private set; }

    /// <summary>How many photos are being fetched.</summary>
    public int Downloads { get; private set; }

    /// <summary>Takes one of the few places for a download, to be given back by <see cref="EndDownload"/>.</summary>
    /// <returns>False while all are taken, or as many downloads have started in this frame.</returns>
    public bool TryStartDownload()
    {
        long frame = Game.Current.Frame;
        if (Downloads >= MaxDownloads || (started.Frame == frame && started.Count >= MaxDownloads))
        {
            return false;
        }

        started = (frame, started.Frame == frame ? started.Count + 1 : 1);
        Downloads++;
        return true;
    }

    public void EndDownload() => Downloads--;

    public Picture? Find(string url)
    {
        if (!byUrl.TryGetValue(url, out var node))
        {
            return null;
        }

        recent.Remove(node);
        recent.AddFirst(node);
        return node.Value.Photo;
    }

    /// <summary>The photo in a downloaded file, or null when the file is no picture or would decode into more than <see cref="MostPixels"/>.</summary>
    public Picture? Add(string url, byte[] file)
    {
        if (Picture.Decode(file, PhotoPixels, MostPixels) is not { } photo)
        {
            return null;
        }

        if (byUrl.Remove(url, out var known))
        {
            recent.Remove(known);
            Bytes -= BytesOf(known.Value.Photo);
        }

        byUrl[url] = recent.AddFirst((url, photo));
        for (Bytes += BytesOf(photo); Bytes > BudgetBytes && recent.Last is { } oldest; recent.RemoveLast())
        {
            byUrl.Remove(oldest.Value.Url);
            Bytes -= BytesOf(oldest.Value.Photo);
        }

        return photo;
    }

    private static long BytesOf(Picture photo) => (long)(photo.Size.X * photo.Size.Y * 4);
}
