/*
 * Shows one friend in a dialog that is built once and refilled for each friend. OnShowBuddyInfo
 * fills in the name, picture and money, then leaves presence and game to
 * SetOnBuddyInfoStatusChange, which server updates also call while the card is open. BuddyOnView
 * is the record the buttons act on; it is null while the card is closed.
 */
using System.Globalization;

namespace Kelo.Client.Account;

/// <summary>One friend in full, with the tile of the game that he is playing.</summary>
public sealed class BuddyInfoCard : ModalPanel
{
    private readonly AvatarScript buddyInfoAvatar = new(132);
    private readonly Image imgVip = new(null, 51, 27);
    private readonly Label textbuddyInfoName = new("", Theme.Title.Left, 380);
    private readonly Label textbuddyInfoId = new("", Theme.Strong.Left.Sized(19), 250) { Name = "Friend id" };
    private readonly Label textbuddyInfoMoney = new("", Theme.Money.Left.Sized(24), 250);
    private readonly Label textbuddyInfoStatus = new("", Theme.Strong.Left, 200);
    private readonly Image imageGame = new(null, 231, 126);
    private readonly Image imageGameName = new(null, 198, 33);
    private readonly Button buttonBuddyInfoMessage;
    private readonly Button buttonBuddyInfoGame;
    private readonly Button buttonJoin;

    public BuddyInfoCard(Action<BuddyEntity> onMessage, Action<BuddyEntity> onDelete, Action<BuddyEntity> onPlay)
        : base("Friend card", 780, 380, title: null)
    {
        Dialog.Add(buddyInfoAvatar, -284, 56).Add(imgVip, 46, -46);
        Dialog.Add(textbuddyInfoName, -192, 130);
        var idRow = Dialog.Add(new Row(8) { Pivot = Anchor.Left }, -192, 82);
        idRow.Add(new Label(LanguageHelper.GetText("friends_enter_id", "Player ID"), Theme.Note.Left.Sized(19), 130));
        idRow.Add(textbuddyInfoId);
        Dialog.Add(new Image(ChipArt.Of(1_000), 30, 30), -177, 38);
        Dialog.Add(textbuddyInfoMoney, -152, 38);
        Dialog.Add(textbuddyInfoStatus, -192, -6);

        var actions = Dialog.Add(new Row(Theme.Gap), Anchor.Bottom, 32);
        // The button handlers read BuddyOnView at the click, not when the card is built, so they
        // get the newest record. It is not null then, as the buttons can be reached only while the
        // card is open.
        actions.Add(Buttons.Danger(LanguageHelper.GetText("friends_delete", "Delete"), () => onDelete(BuddyOnView!), 210));
        buttonBuddyInfoMessage = actions.Add(Buttons.Blue(LanguageHelper.GetText("friends_message", "Message"), () => onMessage(BuddyOnView!), 210));
        buttonJoin = actions.Add(Buttons.Primary(LanguageHelper.GetText("friends_join", "Join table"), () => onPlay(BuddyOnView!), 231));
        buttonBuddyInfoGame = Dialog.Add(new Button("Game", imageGame.Size, () => onPlay(BuddyOnView!)), 226, 0);
        buttonBuddyInfoGame.Add(imageGame).Add(imageGameName, 0, -42);
        // With no friend on view, updates that arrive later fail the id check and leave the closed
        // card alone.
        Closed += () => BuddyOnView = null;
    }

    public BuddyEntity? BuddyOnView { get; private set; }

    public void OnShowBuddyInfo(BuddyEntity friend)
    {
        BuddyOnView = friend;
        buddyInfoAvatar.LoadAvatar(friend.avatar, friend.avatarType);
        // Null also removes the badge of the friend shown before.
        imgVip.Picture = friend.vip > 0 ? Badges.Vip(friend.vip) : null;
        textbuddyInfoName.Text = friend.fullName;
        textbuddyInfoId.Text = friend.userId.ToString(CultureInfo.InvariantCulture);
        textbuddyInfoMoney.Text = TextUtils.FormatMoney(friend.money);
        // Needs BuddyOnView to be this friend already, or it would return early and keep the
        // previous friend's status.
        SetOnBuddyInfoStatusChange(friend);
        Open();
    }

    /// <summary>Takes a newer record of the card's friend, and ignores any other.</summary>
    public void SetOnBuddyInfoStatusChange(BuddyEntity friend)
    {
        // Also true when BuddyOnView is null, since a number never equals null.
        if (friend.userId != BuddyOnView?.userId)
        {
            return;
        }

        // Join then leads to the room of the newest record. The name, picture and money on the
        // card stay as they were when it opened.
        BuddyOnView = friend;
        buttonBuddyInfoMessage.Enabled = friend.isOnline;
        OnlineStatus.Show(textbuddyInfoStatus, friend.isOnline);
        // The last room may be a game that he has left by going offline, so both conditions are
        // needed.
        buttonBuddyInfoGame.Active = buttonJoin.Active = friend is { isOnline: true, lastJoinedRoomIsGame: true };
        GameItemController.SetGameItem(friend.lastJoinedRoomGroup, imageGame, imageGameName);
    }
}
