/*
 * Builds the chat panel once, in the constructor, with both pages at the same place and a toggle
 * group whose handler keeps one of them active. Clicks and submitted text go to the
 * ChatController, which sends them and then closes the box through IsShow. That setter starts the
 * Slide coroutine, which moves the box between its two positions and deactivates it once it is
 * hidden.
 */
namespace Kelo.Client.Table;

/// <summary>The box that slides in from the left: one tab of emoji, one of canned phrases and free text.</summary>
public sealed class ChatBox : Node
{
    private const int textLength = 100;
    private const float Inner = 348;

    private static readonly Vector2 posShowChat = new(-438, -82);
    private static readonly Vector2 posHideChat = new(-860, -82);

    private FrameTask? slide;

    public ChatBox(ChatController chat)
        : base("Chat box")
    {
        (Position, Order, Active) = (posHideChat, 1, false);
        var dialog = Add(Controls.Dialog(380, 400));
        var (emoji, phrases) = (dialog.Add(ContentEmoji(chat), 0, -28), dialog.Add(ContentChat(chat), 0, -28));
        var tabs = new ToggleGroup();
        dialog.Add(
            new Row(8)
            {
                tabs.Add(Controls.Tab(LanguageHelper.GetText("chatbox_bt_emoticon", "Emoticon"), 170)),
                tabs.Add(Controls.Tab(LanguageHelper.GetText("chatbox_bt_chat", "Phrases"), 170)),
            },
            Anchor.Top,
            16);
        // Subscribed before the first tab is switched on below, so that this selection reaches the
        // handler too and leaves the emoji page shown and the phrases hidden.
        tabs.OnChange += tab => (emoji.Active, phrases.Active) = (tab == tabs.Toggles[0], tab != tabs.Toggles[0]);
        tabs.Toggles[0].IsOn = true;
    }

    public bool IsShow
    {
        get;
        set
        {
            // Setting the same value again does nothing, so closing a closed box starts no slide.
            // Active becomes true even when closing, because the box must stay visible on its way
            // out; Slide turns it off at the end.
            if (field != value)
            {
                (field, Active) = (value, true);
                // Stopped first, or two tweens would pull the box towards opposite ends when it is
                // toggled within the 0.25 seconds of a slide.
                slide?.Stop();
                slide = Run(Slide());
            }
        }
    }

    private static Grid ContentEmoji(ChatController chat)
    {
        var grid = new Grid(4, Inner / 4, 100);
        foreach (var (index, face) in EmojiArt.Faces.Index())
        {
            grid.Add(new Button($"Emoji {index}", face, () => chat.onClickEmoji(index)) { Size = new Vector2(70) });
        }

        return grid;
    }

    private static Column ContentChat(ChatController chat)
    {
        var list = Controls.List("Phrase list", Inner, 254, new Column(6));
        foreach (var (index, phrase) in ChatConstantData.listContentChat.Index())
        {
            // The index travels to the other players in place of the phrase, so the order of the
            // list is part of what clients must agree on.
            list.Content.Add(new Button(phrase, Surfaces.Plate(Inner - 16, 40, 10, Theme.Violet), () => chat.onClickChatItem(index))
            {
                Caption = new Label(phrase, Theme.Strong.Regular, Inner - 36),
            });
        }

        var input = Controls.Field("Chat text", Inner - 56, LanguageHelper.GetText(LanguageHelper.ENTER_YOUR_TEXT, "Enter your text..."));
        input.MaxLength = textLength;
        input.Submitted += _ => OnSendButtonClicked();
        return new Column(10) { list, new Row(8) { input, Buttons.Round("Send", Icon.Send, OnSendButtonClicked, 48) } };

        void OnSendButtonClicked()
        {
            // Blank text is neither sent nor cleared.
            if (!string.IsNullOrWhiteSpace(input.Text))
            {
                chat.OnChatSendMessage(input.Text);
                input.Text = "";
            }
        }
    }

    private IEnumerable<Wait> Slide()
    {
        yield return Wait.For(Tween.Move(this, IsShow ? posShowChat : posHideChat, 0.25));
        Active = IsShow;
    }
}
