namespace Kelo.Harness;

/// <summary>The game did not do what a player would expect.</summary>
public sealed class HarnessFailure(string message, Exception? inner = null) : Exception(message, inner)
{
    public static void Unless(bool condition, string message)
    {
        if (!condition)
        {
            throw new HarnessFailure(message);
        }
    }
}
