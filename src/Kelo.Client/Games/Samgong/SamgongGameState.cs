/*
 * Supplies the Samgong rules to the banker round. Two properties decide whether the local player
 * may still draw, addOneMoreCard deals the extra cards and then stops the seats that are done, and
 * EndSettlement ends by calling ResetRound. The draw counter spans one round: OnActionSent raises
 * it and ResetRound clears it.
 */
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Samgong;

/// <summary>Samgong's round: up to two more cards while below 30, paid in the server's order, and a table that clears itself.</summary>
public sealed class SamgongGameState(BankerKit kit) : BankerGameState(kit)
{
    private int countClickGetCard;

    protected override bool IsHandClosed => pointCardPlayerMe >= SamgongUtils.Limit;

    protected override bool CanStillAct => !IsHandClosed && !IsFull(Me.PlayerId) && !IsTurnOver;

    protected override void addOneMoreCard(IReadOnlyList<int> playerIds)
    {
        foreach (var user in playerIds.Select(id => Seats[id]?.PlayerUser).OfType<User>())
        {
            if (user.IsItMe)
            {
                DrawOwnCard();
            }
            else
            {
                Cards.animationOneMoreCardOtherNew(user.PlayerId, Math.Min(user.Variables.GetInt("numCards"), SamgongUtils.MaxCards));
            }
        }

        // Looks at all playing seats, not just those that drew. The card count applies to
        // everyone, the points only to the own hand.
        foreach (var seat in Seats.Playing.Where(seat => IsFull(seat.PlayerUser.PlayerId) || (seat.PlayerUser.IsItMe && IsHandClosed)))
        {
            seat.stopCountDown();
            if (seat.PlayerUser.IsItMe)
            {
                Buttons.onHideGetMoreCard();
            }
        }
    }

    /// <summary>The buttons stay after the first draw, for the fifth card.</summary>
    protected override void OnActionSent(CardAction action)
    {
        // The first Draw makes the counter 1 and skips the base call; the second makes it 2 and
        // passes. Other actions never touch the counter.
        if (action != CardAction.Draw || ++countClickGetCard > 1)
        {
            base.OnActionSent(action);
        }
    }

    protected override void ResetRound()
    {
        countClickGetCard = 0;
        base.ResetRound();
    }

    protected override IEnumerable<Wait> EndSettlement(int dealerId, long withdraw)
    {
        // The base settlement has to finish first, or the round would be cleared while it is still
        // being paid.
        yield return Wait.For(base.EndSettlement(dealerId, withdraw));
        yield return Wait.Seconds(TablePace.SettlementStep);
        ResetRound();
    }

    private bool IsFull(int playerId) => Cards.getCountCardCurrentUser(playerId) >= SamgongUtils.MaxCards;
}
