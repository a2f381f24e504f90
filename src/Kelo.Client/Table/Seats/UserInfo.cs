/*
 * Shows one profile card at a time on the HUD layer. open builds it from a seat's view, and the
 * card field holds the one showing, or null. A press outside it, the dialog's own closing and a
 * thrown emoji all end in close, which shrinks the node and leaves its destruction to a timer.
 * Actions is read while the card is built, so a table that offers the extra buttons must set it
 * before open.
 */
namespace Kelo.Client.Table;

/// <summary>The profile card of another player at the table, with emoji to throw at him.</summary>
public sealed class UserInfo(TableScreen screen) : Component
{
    private const double ZoomSeconds = 1 / 7.0;
    private const float Width = 560;

    private Node? card;

    /// <summary>Set by a table that offers kicking, friendship and gifts.</summary>
    public IProfileActions? Actions { get; set; }

    /// <summary>Shows a player's card, or hides the card if it is showing.</summary>
    public void open(PlayerController seat)
    {
        Actions?.OnProfileOpened();
        if (card is not null)
        {
            close();
            return;
        }

        card = screen.Hud.Add(Build(seat));
        card.Run(Tween.Pop(card, ZoomSeconds, from: 0));
    }

    public void close()
    {
        // The node is kept in a local because the field is cleared at once while the tween runs on
        // for a seventh of a second. A second close in that time finds null and does nothing, and
        // open can already build a new card.
        if (card is { } closing)
        {
            closing.Run(Tween.Over(ZoomSeconds, t => closing.Scale = new Vector2(1 - t)));
            closing.DestroyAfter(ZoomSeconds);
            card = null;
        }
    }

    protected override void OnPressAnywhere(Node? hit)
    {
        // A press on a seat is left to its click, which would otherwise open the card again at once.
        if (card is not null && hit?.IsWithin(card) != true && hit?.Parent is not PlayerController)
        {
            close();
        }
    }

    private Node Build(PlayerController seat)
    {
        // Heights are measured from the dialog's centre, so top is 135 without actions and 170
        // with them. Everything below hangs from top, and the 70 extra end up at the bottom, where
        // the action row goes.
        float height = Actions is null ? 270 : 340, top = height / 2;
        var dialog = Controls.Dialog(Width, height, onClose: close);
        (dialog.Name, dialog.Order) = ("Profile card", 2);
        dialog.Add(new AvatarScript(116), -190, top - 88).SetAvatarBySprite(seat.Portrait);
        dialog.Add(new Image(Badges.Vip(seat.Vip), 51, 27), -190, top - 146);
        dialog.Add(new Label(seat.FullName, Theme.Heading.Sized(26).Left, 310), -112, top - 52);
        dialog.Add(new Row(8) { new Image(ChipArt.Of(1000), 28, 28), new Label(TextUtils.FormatMoney(seat.Balance), Theme.Money.Sized(22)) }, -112, top - 94).Pivot = Anchor.Left;
        dialog.Add(new Label($"ID {seat.AccountId}    VIP {seat.Vip}", Theme.Note.Sized(17).Left), -112, top - 132);

        var emoji = dialog.Add(new Image(Surfaces.Plate(Width - 48, 76, Theme.Radius, Theme.Well)), 0, top - 208).Add(new Row(24));
        foreach (var (index, picture) in EmojiArt.Throwables.Index())
        {
            emoji.Add(new Button($"Throw {index}", picture, () =>
            {
                screen.Chat.onClickEmojiMove(index, seat.PlayerUser.Id);
                close();
            }));
        }

        if (Actions is { } actions)
        {
            dialog.Add(ActionRow(actions, seat), Anchor.Bottom, 24);
        }

        return dialog;
    }

    private Row ActionRow(IProfileActions actions, PlayerController seat)
    {
        int id = seat.AccountId;
        var gift = Buttons.Gold(LanguageHelper.GetText("gift", "Gift"), () => actions.OnGiftButtonClick(id), 150, 48);
        var friend = checkIsFriend(id)
            ? Buttons.Quiet(LanguageHelper.GetText("unfriend", "Unfriend"), () => actions.OnUnFriendButtonClick(id), 190, 48)
            : Buttons.Primary(LanguageHelper.GetText("add_friend", "Add friend"), () => actions.OnAddFriendButtonClick(id), 190, 48);
        // A missing user config counts as permission to show the kick button; whether it can be
        // pressed is up to CanKick for this seat.
        var kick = Buttons.Danger(LanguageHelper.GetText(LanguageHelper.KICK, "Kick"), () => actions.KickUser(id), 150, 48);
        (gift.Active, kick.Active, kick.Enabled) = (UserConfigEntity.show_give_gift, LobbyManager.Instance.UserConfig?.enable_kbtn ?? true, actions.CanKick(seat));
        // Label and action were chosen when the card was built, so a second click would repeat the
        // same request. The button stays dead until the card is opened anew.
        friend.Clicked += () => friend.Enabled = false;
        kick.Clicked += () => kick.Enabled = false;
        return new Row(11) { gift, friend, kick };
    }

    /// <summary>
    /// A buddy is known by its $userId variable if that is an int, and by its own Id otherwise: one
    /// with Id 7 and $userId 42 matches 42, not 7. Without a buddy list nobody is a friend.
    /// </summary>
    private bool checkIsFriend(int friendId) =>
        screen.Client.Buddies?.Any(buddy => (buddy.Variables["$userId"] as int? ?? buddy.Id) == friendId) ?? false;
}
