namespace Kelo.Client.Core;

/// <summary>
/// The one reader of chip amounts from the server. A broken or hostile server may send any number: what lies beyond any
/// balance is clamped, so that no count, sum or animation of it can overflow, and what is no number reads as 0.
/// </summary>
public static class WireMoney
{
    /// <summary>Far beyond any balance, and small enough that the difference of two amounts still fits a long.</summary>
    public const long Max = 1_000_000_000_000_000_000;

    /// <summary>An amount sent as an int, a long or a double, which is cut toward zero; 0 when it is absent.</summary>
    public static long GetMoney(this ParamObject data, string key) => data[key] switch
    {
        null => 0,
        int amount => amount,
        long amount => Clamp(amount),
        double amount => double.IsFinite(amount) ? (long)Math.Clamp(amount, -Max, Max) : 0,
        var other => throw new ProtocolException($"\"{key}\" holds a {other.GetType().Name}, not an amount"),
    };

    public static long Clamp(long amount) => Math.Clamp(amount, -Max, Max);
}
