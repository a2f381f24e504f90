namespace Kelo.Client.Lobby;

/// <summary>
/// The lobby's public chat: a panel that slides in from the left, and the latest line in the bottom bar. Every player reads
/// the latest line; only those offered the chat button may open the panel from it.
/// </summary>
public sealed class GlobalChat : Component
{
    private const string RoomName = "chat_default";
    private const string NameColor = "#ffd866ff";
    private const int MaxTextLength = 100;
    private const float Width = 520;

    private static readonly Vector2 MiniSize = new(280, 62);
    private static readonly Vector2 OpenPosition = new(-364, 0);
    private static readonly Vector2 globalChatPos = new(-960, 0);

    private readonly RoomClient client;
    private readonly HitArea globalChatBlank = Controls.Scrim();
    private readonly Node panelGlobalChat;
    private readonly ScrollList messages = Controls.List("Messages", Width - 32, 516);
    private readonly TextField globalChatText;
    private readonly Label miniLine;
    private readonly Box ownMiniBubble = new(MiniSize.X, MiniSize.Y, MessageItemScript.OwnBubble, Theme.Radius) { Active = false };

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
        MiniOpener = Mini.Add(new Button("Open chat", MiniSize, OpenCloseGlobalChat));
        Mini.Add(ownMiniBubble);

        // A long line is shrunk and then clipped at the foot of the box, never cut.
        var window = Mini.Add(new Node("Latest line") { Size = MiniSize - new Vector2(24, 6), Clips = true });
        miniLine = window.Add(new Label(RichText.Escape(prompt), Theme.Note.Left, window.Size.X) { IsRich = true, Wraps = true, MaxHeight = window.Size.Y });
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

    private void OnPublicMessageMini(string name, string text, bool isItMe)
    {
        ownMiniBubble.Active = isItMe;
        var window = miniLine.Parent!.Size;
        miniLine.Style = (isItMe ? miniLine.Style.Right : miniLine.Style.Left).In(Theme.White);
        miniLine.Text = $"{Colored(name)}:\r\n{RichText.Escape(text)}";
        float top = -Math.Max(0, (miniLine.Size.Y - window.Y) / 2); // a line too tall for the box keeps its name in sight
        (miniLine.Pivot, miniLine.Position) = isItMe ? (Anchor.Right, new Vector2(window.X / 2, top)) : (Anchor.Left, new Vector2(-window.X / 2, top));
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
        messages.Content.Add(new MessageItemScript($"{Colored($"[{name}]:")}\r\n{RichText.Escape(text)}", isItMe, Width - 56));
}
