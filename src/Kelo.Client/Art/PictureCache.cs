using System.Collections.Concurrent;

namespace Kelo.Client.Art;

/// <summary>Hands out one picture per key, since the renderer caches by a picture's identity. Keys must come from a bounded set.</summary>
public sealed class PictureCache<TKey>(Func<TKey, Picture> draw)
    where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Picture> pictures = [];

    public Picture this[TKey key] => pictures.GetOrAdd(key, draw);
}
