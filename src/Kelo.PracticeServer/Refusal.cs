namespace Kelo.PracticeServer;

/// <summary>Ends a request with an error reply and rolls back the transaction that it is thrown in.</summary>
public sealed class Refusal(ErrorCode code) : Exception(TextCatalog.English($"error_{(int)code}") ?? code.ToString())
{
    public ErrorCode Code => code;

    /// <summary>The data of the error reply.</summary>
    public ParamObject? Details { get; init; }

    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, ErrorCode code)
    {
        if (!condition)
        {
            throw new Refusal(code);
        }
    }
}
