namespace Kelo.PracticeServer;

/// <summary>A bucket for each key, all alike, of which only those that are not full are kept.</summary>
public sealed class ClockedBuckets<TKey>(Timeline timeline, int capacity, int tokensPerPeriod, double periodSeconds)
    where TKey : notnull
{
    private readonly Dictionary<TKey, ClockedBucket> buckets = [];
    private readonly double fillSeconds = Math.Ceiling((double)capacity / tokensPerPeriod) * periodSeconds;
    private double sweptAt = timeline.Now;

    public ClockedBucket this[TKey key]
    {
        get
        {
            Sweep();
            if (!buckets.TryGetValue(key, out var bucket))
            {
                buckets[key] = bucket = new(timeline, capacity, tokensPerPeriod, periodSeconds);
            }

            return bucket;
        }
    }

    /// <summary>Whether the key's bucket is empty, without keeping one for it.</summary>
    public bool IsEmpty(TKey key) => buckets.TryGetValue(key, out var bucket) && bucket.IsEmpty;

    private void Sweep()
    {
        if (timeline.Now - sweptAt < fillSeconds)
        {
            return;
        }

        sweptAt = timeline.Now;
        foreach (var key in buckets.Where(entry => entry.Value.IsFull).Select(entry => entry.Key).ToList())
        {
            buckets.Remove(key);
        }
    }
}
