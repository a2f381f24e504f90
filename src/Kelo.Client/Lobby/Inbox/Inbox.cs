/*
 * Links the mail panel to the server. GetMail asks for the mails, OnMail hands the reply to the
 * panel, and the panel's receive callback sends a safeId whose answer arrives in OnReceived, which
 * fetches the list again and announces the chips. The badge is fed separately, from the session's
 * inbox number. Waits run as tasks, so the panel opens, or its button greys, only once something
 * else on screen has gone.
 */
namespace Kelo.Client.Lobby;

/// <summary>Keeps the inbox and its badge current, takes a mail's chips, and tells of gifts.</summary>
public sealed class Inbox : Component
{
    private readonly RoomClient client;
    private readonly Func<bool> isUncovered;
    private readonly MailScript paneInbox;
    private readonly CountBadge badge = new("Inbox badge");

    public Inbox(RoomClient client, Func<bool> isUncovered)
    {
        (this.client, this.isUncovered) = (client, isUncovered);
        // The panel knows nothing of the client: it hands back a safeId, and the result comes
        // later through OnReceived.
        paneInbox = new MailScript(safeId => client.SendToZone(ConstantData.EXT_SAFE_RECEIVE, new() { ["safeId"] = safeId }));
        Button = Buttons.Round("Inbox", Icon.Mail, paneInbox.TogglePanel);
        Button.Add(badge);
    }

    public Button Button { get; }

    protected override void OnStart()
    {
        Own(client.OnSuccess(ConstantData.EXT_SAFE_GET_FROM_FRIEND, OnMail));
        Own(client.OnSuccess(ConstantData.EXT_SAFE_RECEIVE, OnReceived));
        Own(client.OnSuccess(ConstantData.EXT_SAFE_SEND_TO_FRIEND, OnGetDataSendToFriend));
        // The event serves as a signal only; its value is dropped and the count read from the
        // session.
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_USER_VARIABLE_UPDATE_INBOX, _ => badge.SetCount(ServerConnection.Instance.GetInboxNumber())));
        Run(badge.Follow(ServerConnection.Instance.GetInboxNumber));

        // A mail may have come since the list was fetched, and the badge would then promise more than the panel shows.
        Button.Clicked += GetMail;
        GetMail();
    }

    /// <summary>
    /// A missing array reads as no mails, so both lists handed to the panel are never null.
    /// </summary>
    private static MailEntity[] Read(ParamObject data, string key) => [.. (data.GetArray<ParamObject>(key) ?? []).Select(MailEntity.Create)];

    /// <summary>
    /// Tells the two sides of a transfer apart by the sender's full name: a match with the own
    /// profile confirms the sending, anything else is announced as a gift.
    /// </summary>
    private static void OnGetDataSendToFriend(ParamObject gift)
    {
        if (gift.ContainsKey("chips") && gift.GetString("sender") == LobbyManager.Instance.UserProfile?.fullName)
        {
            var notice = PopupErrorScript.ShowNotice(LanguageHelper.Format(
                LanguageHelper.CHO_CHIP_SUCCESS, "You have sent {0} chips to {1}", TextUtils.FormatMoney(gift.GetLong("chips")), gift.GetString("receiver") ?? ""));
            ChipFall.Show(ChipNotices.ChipFallSeconds, behind: notice);
        }
        else
        {
            ChipNotices.AnnounceGift(gift);
        }
    }

    private void GetMail() => client.SendToZone(ConstantData.EXT_SAFE_GET_FROM_FRIEND);

    private void OnMail(ParamObject data)
    {
        var (unread, store) = (Read(data, "listSafe"), LobbyManager.Instance);
        paneInbox.SetData(unread, Read(data, "listReadedInbox"));
        // A null store or UserConfig fails the pattern, so nothing opens by itself. Unread mails
        // without chips do not open it either.
        if (store is { IsFistAutoOpenInbox: true, UserConfig.is_auto_inbox: true } && unread.Any(mail => mail.money > 0))
        {
            // Cleared even if the panel is already showing, so later replies, such as the one
            // after a receive, do not open it again.
            store.IsFistAutoOpenInbox = false;
            if (!paneInbox.IsShowing)
            {
                Run(OpenInTurn());
            }
        }

        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_INBOX, unread.Length);
    }

    private IEnumerable<Wait> OpenInTurn()
    {
        // Holds the panel back until the condition given to the constructor is true.
        yield return Wait.Until(isUncovered);
        paneInbox.TogglePanel();
    }

    private void OnReceived(ParamObject data)
    {
        if (data.ContainsKey("moneySafe"))
        {
            // Refreshes the lists behind the open mail, which SetData leaves in view.
            GetMail();
            var notice = ChipNotices.ShowReceived(data.GetLong("moneySafe"));
            ChipFall.Show(ChipNotices.ChipFallSeconds, behind: notice);
            Run(DisableReceiveOnClose(notice));
        }
    }

    // Watched rather than given as the notice's OK, so Escape still closes it: closing only greys a button.
    private IEnumerable<Wait> DisableReceiveOnClose(Popup notice)
    {
        yield return Wait.Until(() => notice.IsDestroyed);
        paneInbox.DisableReceive();
    }
}
