using System.Text.RegularExpressions;

namespace Kelo.Client.Core;

public static class EmailUtils
{
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";
    private const string MatchEmailPattern = @"^(([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,})@((" + Octet + @"\.){3}" + Octet + @"|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z";

    // The nested repetitions would take a backtracking matcher exponential time.
    private static readonly Regex Email = new(MatchEmailPattern, RegexOptions.NonBacktracking | RegexOptions.ExplicitCapture);

    public static bool IsEmail(string? email) => email is not null && Email.IsMatch(email);
}
