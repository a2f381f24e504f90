/*
 * Extends the banker's seats with the actions of the profile card, for which it registers itself
 * on creation. Who may be kicked follows from the latest snapshot, passed in through SetPlaying,
 * and from userIdKicked, which KickUser fills and the round clears at its start. Each update also
 * checks that the player is still connected and in this table's room, and otherwise leads to the
 * login scene.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.KeloTibZal;

/// <summary>The main game's seats, with the kicks, friendships and gifts of its profile cards.</summary>
public sealed class KeloPlayerManager(TableScreen screen) : BankerRoster(screen), IProfileActions
{
    private const double QuitGrace = 0.2;

    /// <summary>
    /// Null means that the snapshot had no list, and then CanKick does not filter by it. The empty
    /// start value lets nobody be kicked.
    /// </summary>
    private int[]? listUserIsPlaying = [];
    /// <summary>
    /// Stays -1 until a snapshot brings a list, which keeps CanKick false. A later snapshot without
    /// one leaves the last count in place.
    /// </summary>
    private int userIsPlayingCount = -1;
    private bool isQuitWatched;

    /// <summary>The accounts that the player has kicked this round.</summary>
    public HashSet<int> userIdKicked { get; } = [];

    /// <summary>
    /// True once the client has joined a room other than this table's; having no joined room does
    /// not count.
    /// </summary>
    private bool isExitRoom => Screen.Client.LastJoinedRoom is { } room && room != Screen.Room;

    /// <summary>Takes the account ids of those in the round from a snapshot, which may lack them.</summary>
    public void SetPlaying(int[]? userIds) => (listUserIsPlaying, userIsPlayingCount) = (userIds, userIds?.Length ?? userIsPlayingCount);

    public void updateMoneyAfterGift()
    {
        // Seats whose player info cannot be found are passed over.
        foreach (var view in Views.Where(view => KeloFunction.PlayerInfo(view.PlayerUser) is not null))
        {
            view.updateMoneyByHand(KeloFunction.getMoneyUser(view.PlayerUser));
            view.updateVip(view.Vip);
        }
    }

    public void OnProfileOpened() => Screen.Client.SendToRoom(KeloUtils.SEND_DECK_GETTABLEINFO);

    public bool CanKick(PlayerController seat)
    {
        var me = ServerConnection.Instance;
        // An owner variable that is missing or not an int means no kick. Without a configured VIP
        // level, the threshold is 0.
        bool mayKick = Screen.Room.Variables["owner"] is int owner && owner == me.GetUserID() && me.GetUserVip() >= (LobbyManager.Instance.UserConfig?.vipToKick ?? 0);
        // More than two players must remain before a kick: with 4 playing and 1 kicked, 3 > 2
        // allows another, after which 2 > 2 refuses. Comparing with false lets a null list pass.
        return mayKick && userIsPlayingCount - userIdKicked.Count > 2
            && !userIdKicked.Contains(seat.AccountId) && !KeloFunction.isDealer(seat.PlayerUser) && listUserIsPlaying?.Contains(seat.AccountId) != false;
    }

    public void KickUser(int userId)
    {
        Screen.Client.SendToRoom(ConstantData.EXT_KICK_USER, new() { ["userId"] = userId });
        // Noted at once, without waiting for an answer, so that CanKick refuses the same player
        // and counts one fewer.
        userIdKicked.Add(userId);
    }

    public void OnAddFriendButtonClick(int userId) => Screen.Client.SendToZone(ConstantData.EXT_BUDDY_ADD_BUDDY, new() { ["userId"] = userId });

    public void OnUnFriendButtonClick(int userId) => Screen.Client.SendToZone(ConstantData.EXT_BUDDY_REMOVE_BUDDY, new() { ["userId"] = userId });

    public void OnGiftButtonClick(int userId)
    {
        // Widened before multiplying, so that the product cannot overflow an int. It is worked out
        // once, so the amount sent is the one in the question.
        long amount = (long)UserConfigEntity.giftCount * ServerConnection.Instance.GetUserVip();
        string question = $"{LanguageHelper.GetText(LanguageHelper.CONFIRMGIFT, "Are you sure you want to gift ")}{amount} chip?";
        PopupCommonScript.Show("Gift", question, "OK", "CANCEL", answer =>
        {
            if (answer != PopupCommonScript.EventType.POSITIVE)
            {
                return;
            }

            // Checked only after the answer, because the balance can change while the question is
            // open.
            if (ServerConnection.Instance.GetMoney() < amount)
            {
                PopupErrorScript.Show("Gift", LanguageHelper.GetText(LanguageHelper.NOTENOUGHMONEY, "You do not have enough money! "));
            }
            else
            {
                Screen.Client.SendToZone(ConstantData.EXT_SAFE_SEND_TO_FRIEND, new() { ["amount"] = amount, ["toUserId"] = userId });
            }
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Screen.ProfileCard.Actions = this;
    }

    protected override void OnUpdate()
    {
        if (!Screen.Client.IsConnected)
        {
            SceneLoader.LoadScene(Scenes.Login);
        }
        else if (!isQuitWatched && isExitRoom)
        {
            // After an ordinary exit the table list has loaded before this fires.
            isQuitWatched = true;
            // The flag set above keeps later updates from starting a second wait.
            Run(waitForQuit());
        }
    }

    private IEnumerable<Wait> waitForQuit()
    {
        yield return Wait.Seconds(QuitGrace);
        // Tested again after the grace, so that only a room change that still holds leads to the
        // login scene.
        if (isExitRoom)
        {
            SceneLoader.LoadScene(Scenes.Login);
        }
    }
}
