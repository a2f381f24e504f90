namespace Kelo.Client.Lobby;

/// <summary>The lobby's public chat: a panel that slides in from the left, and the latest line in the bottom bar.</summary>
public sealed class GlobalChat : Component
{
    private const string RoomName = "chat_default";
    private const string NameColor = "#ffd866ff";
    private const int MaxTextLength = 100;
    private const float Width = 520;

    private static readonly Vector2 OpenPosition = new(-364, 0);
    private static readonly Vector2 globalChatPos = new(-960, 0);

    private readonly RoomClient client;
    private readonly HitArea globalChatBlank = Controls.Scrim();
    private readonly Node panelGlobalChat;
    private readonly ScrollList messages = Controls.List("Messages", Width - 32, 516);
    private readonly TextField globalChatText;
    private readonly Label miniLine;
    private readonly Box ownMiniBubble = new(280, 62, MessageItemScript.OwnBubble, Theme.Radius) { Active = false };

    public GlobalChat(RoomClient client)
    {
        this.client = client;
        string prompt = LanguageHelper.GetText("enter_your_text", "Enter your text...");
        panelGlobalChat = Controls.Dialog(Width, 688, LanguageHelper.GetText("chat", "Chat"), OpenCloseGlobalChat);
        panelGlobalChat.Add(messages, 0, 4);
        globalChatText = panelGlobalChat.Add(Controls.Field("Message", Width - 104, prompt), -32, -300);
        globalChatText.MaxLength = MaxTextLength;
        globalChatText.Submitted += OnSubmitText;
        panelGlobalChat.Add(Buttons.Round("Send", Icon.Send, () => OnSubmitText(globalChatText.Text)), (Width / 2) - 46, -300);

        Mini = new Button("Latest message", Surfaces.Plate(280, 62, Theme.Radius, Theme.Raised), OpenCloseGlobalChat);
        Mini.Add(ownMiniBubble);
        miniLine = Mini.Add(new Label(RichText.Escape(prompt), Theme.Note.Left, 256) { IsRich = true, Wraps = true, MaxHeight = 56 }, -128, 0);
    }

    public Button Mini { get; }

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

    private static string Line(string heading, string text) =>
        $"<b><color={NameColor}>{RichText.Escape(heading)}</color></b>\n{RichText.Escape(text.ReplaceLineEndings(" "))}";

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
            client.SendPublicMessage(text.Trim(), []);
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
        miniLine.Style = (isItMe ? miniLine.Style.Right : miniLine.Style.Left).In(Theme.White);
        (miniLine.Pivot, miniLine.Position) = isItMe ? (Anchor.Right, new Vector2(128, 0)) : (Anchor.Left, new Vector2(-128, 0));
        miniLine.Text = Line($"{TextUtils.FormatName(name, 20)}:", TextUtils.FormatName(text, 34));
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

    private void OnAddPublicMessage(string name, string text, bool isItMe) => messages.Content.Add(new MessageItemScript(Line($"[{name}]:", text), isItMe, Width - 56));
}
