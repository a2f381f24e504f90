namespace Kelo.Client.Core;

/// <summary>One line of a chat: a bubble on the left, or on the right when it is the player's own.</summary>
public sealed class MessageItemScript : Node
{
    public static readonly Brush OwnBubble = "#0e7ffe";

    private static readonly Vector2 Padding = new(14, 8);
    private static readonly Brush OtherBubble = "#4a3272";

    /// <param name="markup">Rich text, so what players wrote must be escaped.</param>
    public MessageItemScript(string markup, bool isItMe, float rowWidth, float textSize = 22, bool isItalic = false)
    {
        var style = Theme.Body.Left.Sized(textSize) with { Italic = isItalic };
        var textMessage = new Label(markup, style, (rowWidth * 0.85f) - (2 * Padding.X)) { IsRich = true, Wraps = true };
        var size = textMessage.Size + (2 * Padding);
        Size = size with { X = rowWidth };
        float x = (rowWidth - size.X) / (isItMe ? 2 : -2);
        Add(new Box(size.X, size.Y, isItMe ? OwnBubble : OtherBubble, Theme.Radius), x, 0);
        Add(textMessage, x - (textMessage.Size.X / 2), 0);
    }
}
