namespace Kelo.Client.Core;

/// <param name="userId">The friend whom the conversation is with, whoever spoke.</param>
public sealed record BuddyMessageEntiy(int userId, string message, bool isItMe);

/// <summary>The latest lines of a conversation with one friend, oldest first.</summary>
public sealed class BuddyMessage
{
    private const int MaxLines = 51;

    private readonly List<BuddyMessageEntiy> lines = [];

    public bool hasNewMessage { get; set; }

    public IReadOnlyList<BuddyMessageEntiy> Messages => lines;

    public void Add(BuddyMessageEntiy line)
    {
        if (lines.Count == MaxLines)
        {
            lines.RemoveAt(0);
        }

        lines.Add(line);
        hasNewMessage |= !line.isItMe;
    }
}
