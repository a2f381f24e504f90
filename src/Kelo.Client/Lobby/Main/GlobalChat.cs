namespace Kelo.Client.Lobby;

/// <summary>
/// The lobby's public chat: a panel that slides in from the left, and the mini chat in the bottom bar, where each live message
/// adds a line below the last. Every player reads the mini chat; only those offered the chat button may open the panel from it.
/// </summary>
public sealed class GlobalChat : Component
{
    private const string RoomName = "chat_default";
    private const string NameColor = "#ffd866ff";
    private const int MaxTextLength = 100;
    private const float Width = 520;
    private const float BubbleWidth = Width - 56;

    private static readonly Vector2 MiniSize = new(280, 62);
    private static readonly Vector2 MiniPadding = new(8, 3);
    private static readonly Vector2 OpenPosition = new(-364, 0);
    private static readonly Vector2 globalChatPos = new(-960, 0);

    private readonly RoomClient client;
    private readonly HitArea globalChatBlank = Controls.Scrim();
    private readonly Node panelGlobalChat;
    private readonly TextField globalChatText;
    private readonly Label miniPrompt;

    // Every message stays for the life of the lobby, but only those in view are made into nodes.
    private readonly List<Said> inPanel = [];
    private readonly List<Said> inMini = [];
    private readonly VirtualList bubbles;
    private readonly VirtualList lines;
    private readonly ScrollList messages;
    private readonly ScrollList miniLines;

    public GlobalChat(RoomClient client)
    {
        this.client = client;
        string prompt = LanguageHelper.GetText(LanguageHelper.ENTER_YOUR_TEXT, "Enter your text...");
        bubbles = new(1, BubbleWidth, 0, () => new Node("Bubble"), (holder, index) => Fill(holder, Bubble(inPanel[index]))) { Gap = 8 };
        messages = Controls.List("Messages", Width - 32, 516, bubbles);
        lines = new(1, MiniSize.X - 8, 0, () => new Node("Line"), (holder, index) => Fill(holder, MiniLine(inMini[index]))) { Gap = 4 };
        miniLines = Controls.List("Mini chat", MiniSize.X - 8, MiniSize.Y - 8, lines);
        panelGlobalChat = Controls.Dialog(Width, 688, LanguageHelper.GetText("chat", "Chat"), OpenCloseGlobalChat);
        panelGlobalChat.Add(messages, 0, 4);
        globalChatText = panelGlobalChat.Add(Controls.Field("Message", Width - 104, prompt), -32, -300);
        globalChatText.MaxLength = MaxTextLength;
        globalChatText.Submitted += OnSubmitText;
        panelGlobalChat.Add(Buttons.Round("Send", Icon.Send, () => OnSubmitText(globalChatText.Text)), (Width / 2) - 46, -300);

        Mini = new Node("Latest message") { Size = MiniSize };
        Mini.Add(new Image(Surfaces.Plate(MiniSize.X, MiniSize.Y, Theme.Radius, Theme.Raised)));
        miniPrompt = Mini.Add(new Label(prompt, Theme.Note.Left, miniLines.Size.X - (2 * MiniPadding.X)), (-miniLines.Size.X / 2) + MiniPadding.X, 0);
        Mini.Add(miniLines);

        // Inside the list, so that the wheel and a drag over it scroll the lines.
        MiniOpener = miniLines.Add(new Button("Open chat", miniLines.Size, OpenCloseGlobalChat));
    }

    public Node Mini { get; }

    /// <summary>Covers the latest line for those who may open the panel.</summary>
    public Button MiniOpener { get; }

    private bool isGlobalChatOpen => globalChatBlank.Active;

    public void joinRoomChat()
    {
        if (client.Rooms.FirstOrDefault(room => room.Name == RoomName) is { } room)
        {
            client.JoinRoom(room);
        }
    }

    public void OpenCloseGlobalChat()
    {
        globalChatBlank.Active = !isGlobalChatOpen;
        panelGlobalChat.Active = true;
        Game.Input.Focus = isGlobalChatOpen ? globalChatText : null;
        StopAllTasks();
        Run(Slide());
    }

    protected override void OnStart()
    {
        Node.Add(globalChatBlank).Active = false;
        Node.Add(panelGlobalChat, globalChatPos).Active = false;
        globalChatBlank.Clicked += OpenCloseGlobalChat;
        Own(client.AddListener<PublicMessage>(OnPublicMessage));
        Own(client.OnSuccess(ConstantData.EXT_GET_GLOBAL_CHAT_HISTORY, OnGlobalChatHistory));
        client.SendToZone(ConstantData.EXT_GET_GLOBAL_CHAT_HISTORY);
    }

    private static string Colored(string name) => $"<color={NameColor}>{RichText.Escape(name)}</color>";

    private static MessageItemScript Bubble(Said message) =>
        new($"{Colored($"[{message.Name}]:")}\r\n{RichText.Escape(message.Text)}", message.IsItMe, BubbleWidth, isItalic: true);

    private static void Fill(Node holder, Node item)
    {
        holder.DestroyChildren();
        holder.Add(item);
    }

    private IEnumerable<Wait> Slide()
    {
        yield return Wait.For(MovePanelHelper.MoveToPos(panelGlobalChat, isGlobalChatOpen ? OpenPosition : globalChatPos));
        panelGlobalChat.Active = isGlobalChatOpen;
    }

    private void OnSubmitText(string text)
    {
        // The client speaks in whatever room it joined last, which may be a game's; the field is emptied either way.
        if (client.LastJoinedRoom?.Name == RoomName)
        {
            // A blank text is left unsent; any other goes as typed.
            client.SendPublicMessage(string.IsNullOrWhiteSpace(text) ? "" : text, []);
        }

        globalChatText.Text = "";
        globalChatText.Focus();
    }

    private void OnPublicMessage(PublicMessage said)
    {
        var message = new Said(said.Sender.Variables.GetString(ConstantData.USER_VARIABLE_FULLNAME) ?? "", said.Message, said.Sender.IsItMe);
        bool wasAtEnd = messages.Offset >= messages.MaxOffset - 1;
        OnAddPublicMessage(message);
        if (wasAtEnd || message.IsItMe)
        {
            messages.ScrollToEnd();
        }

        OnPublicMessageMini(message);
    }

    /// <summary>Adds a line below the others and shows it whole: a long one is shrunk to the box.</summary>
    private void OnPublicMessageMini(Said message)
    {
        inMini.Add(message);
        lines.Append(MiniLine(message).Size.Y);
        miniPrompt.Active = false;
        miniLines.ScrollToEnd();
    }

    private Node MiniLine(Said message)
    {
        var window = miniLines.Size;
        var line = new Label(
            $"{Colored(message.Name)}:\r\n{RichText.Escape(message.Text)}",
            (message.IsItMe ? Theme.Note.Right : Theme.Note.Left).In(Theme.White),
            window.X - (2 * MiniPadding.X))
        { IsRich = true, Wraps = true, MaxHeight = window.Y - (2 * MiniPadding.Y) };
        var row = new Node { Size = line.Size with { X = window.X } + new Vector2(0, 2 * MiniPadding.Y) };
        if (message.IsItMe)
        {
            row.Add(new Box(row.Size.X, row.Size.Y, MessageItemScript.OwnBubble, Theme.Radius));
        }

        row.Add(line, ((window.X / 2) - MiniPadding.X) * (message.IsItMe ? 1 : -1), 0);
        return row;
    }

    private void OnGlobalChatHistory(ParamObject data)
    {
        if (data.GetArray<ParamObject>("chat_history") is not { } history)
        {
            return;
        }

        int ownId = ServerConnection.Instance.GetUserID();
        foreach (var entry in history)
        {
            OnAddPublicMessage(new Said(entry.GetString("fullName") ?? "", entry.GetString("message") ?? "", entry.GetInt("userId") == ownId));
        }

        messages.ScrollToEnd();
    }

    private void OnAddPublicMessage(Said message)
    {
        inPanel.Add(message);
        bubbles.Append(Bubble(message).Size.Y);
    }

    private sealed record Said(string Name, string Text, bool IsItMe);
}
