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

    // Enough to scroll back through a long evening's talk, but a lobby left open for days must not fill the memory.
    private const int MaxBubbles = 200;
    private const int MaxMiniLines = 50;

    private static readonly Vector2 MiniSize = new(280, 62);
    private static readonly Vector2 MiniPadding = new(8, 3);
    private static readonly Vector2 OpenPosition = new(-364, 0);
    private static readonly Vector2 globalChatPos = new(-960, 0);

    private readonly RoomClient client;
    private readonly HitArea globalChatBlank = Controls.Scrim();
    private readonly Node panelGlobalChat;
    private readonly ScrollList messages = Controls.List("Messages", Width - 32, 516);
    private readonly TextField globalChatText;
    private readonly ScrollList miniLines = Controls.List("Mini chat", MiniSize.X - 8, MiniSize.Y - 8, new Column(gap: 4));
    private readonly Label miniPrompt;

    public GlobalChat(RoomClient client)
    {
        this.client = client;
        string prompt = LanguageHelper.GetText(LanguageHelper.ENTER_YOUR_TEXT, "Enter your text...");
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

    private IEnumerable<Wait> Slide()
    {
        yield return Wait.For(MovePanelHelper.MoveToPos(panelGlobalChat, isGlobalChatOpen ? OpenPosition : globalChatPos));
        panelGlobalChat.Active = isGlobalChatOpen;
    }

    private void OnSubmitText(string text)
    {
        // The client speaks in whatever room it joined last, which may be a game's.
        if (client.LastJoinedRoom?.Name == RoomName)
        {
            // A blank text is left unsent; any other goes as typed.
            client.SendPublicMessage(string.IsNullOrWhiteSpace(text) ? "" : text, []);
            globalChatText.Text = "";
            globalChatText.Focus();
        }
    }

    private void OnPublicMessage(PublicMessage said)
    {
        string name = said.Sender.Variables.GetString(ConstantData.USER_VARIABLE_FULLNAME) ?? "";
        bool wasAtEnd = messages.Offset >= messages.MaxOffset - 1;
        OnAddPublicMessage(name, said.Message, said.Sender.IsItMe);
        if (wasAtEnd || said.Sender.IsItMe)
        {
            messages.ScrollToEnd();
        }

        OnPublicMessageMini(name, said.Message, said.Sender.IsItMe);
    }

    /// <summary>Adds a line below the others and shows it whole: a long one is shrunk to the box.</summary>
    private void OnPublicMessageMini(string name, string text, bool isItMe)
    {
        var window = miniLines.Size;
        var line = new Label(
            $"{Colored(name)}:\r\n{RichText.Escape(text)}",
            (isItMe ? Theme.Note.Right : Theme.Note.Left).In(Theme.White),
            window.X - (2 * MiniPadding.X))
        { IsRich = true, Wraps = true, MaxHeight = window.Y - (2 * MiniPadding.Y) };
        var row = new Node { Size = line.Size with { X = window.X } + new Vector2(0, 2 * MiniPadding.Y) };
        if (isItMe)
        {
            row.Add(new Box(row.Size.X, row.Size.Y, MessageItemScript.OwnBubble, Theme.Radius));
        }

        row.Add(line, ((window.X / 2) - MiniPadding.X) * (isItMe ? 1 : -1), 0);
        miniPrompt.Active = false;
        miniLines.Append(row, MaxMiniLines);
        miniLines.ScrollToEnd();
    }

    private void OnGlobalChatHistory(ParamObject data)
    {
        int ownId = ServerConnection.Instance.GetUserID();
        foreach (var entry in data.GetArray<ParamObject>("chat_history") ?? [])
        {
            OnAddPublicMessage(entry.GetString("fullName") ?? "", entry.GetString("message") ?? "", entry.GetInt("userId") == ownId);
        }

        messages.ScrollToEnd();
    }

    private void OnAddPublicMessage(string name, string text, bool isItMe) =>
        messages.Append(new MessageItemScript($"{Colored($"[{name}]:")}\r\n{RichText.Escape(text)}", isItMe, Width - 56, isItalic: true), MaxBubbles);
}
