/*
 * Applies table-wide actions to the seat views: countdowns, money, dimming, and the requests to
 * leave or change rooms. Roles are worked out from each view's user on every call and not stored,
 * so results follow the user data as it stands.
 */
namespace Kelo.Client.Table.Banker;

/// <summary>The seats of a banker table, where each player is the dealer, in the round or sitting out.</summary>
public class BankerRoster(TableScreen screen) : SeatRoster(screen)
{
    /// <summary>The seats of those in the round, in the room's order.</summary>
    public IEnumerable<PlayerController> Playing => Views.Where(view => KeloFunction.isMePlaying(view.PlayerUser));

    /// <summary>
    /// Null when no one in the round is flagged as dealer, even if a player sitting out is. The
    /// last match wins.
    /// </summary>
    public PlayerController? Dealer => Playing.LastOrDefault(view => KeloFunction.isDealer(view.PlayerUser));

    public void startCountDownUserNotDealer(double time)
    {
        foreach (var view in Playing.Where(view => !KeloFunction.isDealer(view.PlayerUser)))
        {
            view.loadCountDown(time);
        }
    }

    public void startCountDownUserDealer(double time) => Dealer?.loadCountDown(time);

    /// <summary>
    /// Looks through Views and not Playing, so the countdown also stops for a dealer who is no
    /// longer in the round.
    /// </summary>
    public void stopCountDownUserDealer() => Views.FirstOrDefault(view => KeloFunction.isDealer(view.PlayerUser))?.stopCountDown();

    public void updateMoneyUser(int playerId)
    {
        if (this[playerId] is { } view)
        {
            // Shows the view's own Balance and Vip, so these must be up to date before the call.
            // An id without a view is skipped.
            view.updateMoneyWithAnimation(view.Balance);
            view.updateVip(view.Vip);
        }
    }

    public void updateMoneyAll()
    {
        foreach (var view in Views)
        {
            updateMoneyUser(view.PlayerUser.PlayerId);
        }
    }

    public void processDimUserOnDeck()
    {
        foreach (var view in Views)
        {
            Dim(view);
        }
    }

    public void OnClickExitRoom(bool isReserveQuit) =>
        Screen.Client.SendToRoom(isReserveQuit ? KeloUtils.SEND_DECK_REUQEST_EXIT_ROOM : KeloUtils.SEND_DECK_REUQEST_CANCEL_EXIT_ROOM);

    public void OnChangeRoomClick()
    {
        Screen.Client.SendToRoom(ConstantData.USER_CHANGE_ROOM);
        Screen.StoreChangeOfTable();
    }

    /// <summary>
    /// Sets one state or the other, so repeated calls also brighten a player who has since joined
    /// the round.
    /// </summary>
    private static void Dim(PlayerController view)
    {
        if (KeloFunction.isMePlaying(view.PlayerUser))
        {
            view.onUnDimPlayer();
        }
        else
        {
            view.onDimPlayer();
        }
    }
}
