/*
 * Builds the bar in OnCreate and decides in OnStart what of it is seen. Friends, vault, free chips
 * and the mini chat are added outright; everything else also goes into extras with a rule of its
 * own, and SetBottomBar applies those rules at the start and whenever the shop flag is reported as
 * changed. The badges follow events from the bus, and the free chip badge also follows the
 * session's reward number.
 */
using Kelo.Client.Account;

namespace Kelo.Client.Lobby;

/// <summary>The lobby's row of buttons. The shop, the links and the chat are only for players to whom the shop is open.</summary>
public sealed class BottomBar(GlobalChat chat) : Component
{
    // Narrower than a button, so that Myanmar marks, which reach past their letters, keep neighbours apart.
    private const float LabelWidth = 72;

    /// <summary>
    /// Held by its left edge, so the row grows to the right from where it is placed.
    /// </summary>
    private readonly Row buttons = new() { Pivot = Anchor.Left };
    private readonly CountBadge friendsBadge = new("Friends badge");
    private readonly CountBadge freeChipBadge = new("Free chip badge");
    /// <summary>
    /// Nodes that may be hidden, each with its own rule. SetBottomBar adds the shop condition to
    /// all of them, so a rule here need not repeat it.
    /// </summary>
    private readonly List<(Node Node, Func<bool> IsOffered)> extras = [];

    private static ServerConnection Session => ServerConnection.Instance;

    protected override void OnCreate()
    {
        var (config, links) = (LogServerManager.Instance.gameConfig, LobbyManager.Instance.UserConfig);
        // A function and not a stored value, so the VIP level is read anew each time the bar is
        // set.
        bool MayChat() => Session.GetUserVip() >= config.chatVip;

        Node.Add(buttons, -626, 0);
        AddButton(LanguageHelper.GetText("friends", "Friends"), Icon.Person, LobbyRoutes.OnButtonFriendClicked, friendsBadge);
        AddButton(LanguageHelper.GetText("vault", "Vault"), Icon.Lock, LobbyRoutes.OnButtonSafeClicked);
        AddButton(LanguageHelper.GetText(LanguageHelper.FREE_CHIP, "Free chip"), Icon.Gift, LobbyRoutes.OpenFreeChip, freeChipBadge);
        var gifts = AddButton(LanguageHelper.GetText("page_gift", "Gifts"), Icon.Star, PanelViewScript.Instance.OnShowWebview);
        extras.Add((gifts, () => Session.GetUserVip() >= config.tangquaVip));
        extras.Add((AddButton(LanguageHelper.GetText("chat", "Chat"), Icon.Chat, chat.OpenCloseGlobalChat), MayChat));

        // The texts under "fanpage" and "group" are addresses, so that each language can have its own page.
        AddLink(LanguageHelper.GetText("lobby_fanpage", "Fan page"), Icon.Flag, config.fp_url, LanguageHelper.GetText(LanguageHelper.FANPAGE, links?.fp_url ?? ""));
        AddLink(LanguageHelper.GetText("lobby_group", "Group"), Icon.People, config.gr_url, LanguageHelper.GetText(LanguageHelper.GROUP, links?.gr_url ?? ""));
        // The same setting serves as condition and as address here, whereas the two links above
        // can lead elsewhere than the setting that switches them on.
        AddLink(LanguageHelper.GetText("lobby_messenger", "Support"), Icon.Send, config.adminFbId, config.adminFbId);

        Node.Add(chat.Mini, 245, 0);
        // Only the opener is subject to the rule; the mini chat itself stays visible.
        extras.Add((chat.MiniOpener, MayChat));
        // The shop button has no rule beyond the shop being open.
        extras.Add((Node.Add(Buttons.Gold(LanguageHelper.GetText(LanguageHelper.BUY_CHIP, "Buy chip"), LobbyRoutes.OpenBomMau, 210, 62), 512, 0), () => true));
    }

    protected override void OnStart()
    {
        var bus = GUIManager.Instance;
        Own(bus.AddGUIEventListener(GUIEvent.GUI_USER_VARIABLE_UPDATE_REWARDS, freeChipBadge.SetCount));
        Own(bus.AddGUIEventListener(GUIEvent.GUI_BUDDY_MESSAGE, _ => friendsBadge.Mark()));
        Own(bus.AddGUIEventListener(GUIEvent.GUI_BUDDY_NEW_REQUEST, friendsBadge.Mark));
        Own(bus.AddGUIEventListener(GUIEvent.GUI_USER_VARIABLE_UPDATE_ISMAU, _ => SetBottomBar()));
        // A notice from before this bar existed raised no event here, so the stored flag is
        // checked once.
        if (LobbyManager.Instance.IsNewBuddyNotice)
        {
            friendsBadge.Mark();
        }

        SetBottomBar();
        Run(freeChipBadge.Follow(Session.GetRewardNumber));
    }

    /// <summary>
    /// With the shop closed all extras are hidden. With it open and a chatVip of 3, say, a player
    /// at level 2 sees neither the chat button nor the opener, and one at level 3 sees both.
    /// </summary>
    private void SetBottomBar() => extras.ForEach(extra => extra.Node.Active = Session.GetIsMau() && extra.IsOffered());

    /// <summary>
    /// An empty configured text hides the button; the address plays no part in that and is tried
    /// only on a click.
    /// </summary>
    private void AddLink(string caption, Icon icon, string configured, string address) =>
        extras.Add((AddButton(caption, icon, () => OpenLink(address)), () => configured.Length > 0));

    // A click must never look dead, even where a link leads nowhere.
    private static void OpenLink(string address)
    {
        if (!WebAddress.Open(address))
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText("link_unavailable", "There is no page to open here."));
        }
    }

    /// <summary>
    /// Returns the button so that the caller can list it in extras; buttons left out of that list
    /// are always shown.
    /// </summary>
    private Button AddButton(string caption, Icon icon, Action onClick, CountBadge? badge = null)
    {
        var button = buttons.Add(new Button(caption, new Vector2(90, 92), onClick));
        var disc = button.Add(new Image(Surfaces.Plate(52, 52, 26, Theme.Panel, Theme.Hairline, 1.5f)) { new Image(icon.ToPicture(26)) }, 0, 13);
        button.Add(new Label(caption, Theme.Small, LabelWidth), 0, -30);
        if (badge is not null)
        {
            disc.Add(badge);
        }

        return button;
    }
}
