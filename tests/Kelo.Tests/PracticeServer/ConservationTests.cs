using Kelo.Client.Core;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.PracticeServer;

/// <summary>A scripted round of each kind of table: the chips that the players and the bank gain add up to what the house pays.</summary>
public sealed class ConservationTests
{
    [Fact]
    public void A_banker_round_moves_chips_only_between_the_players_and_the_bank()
    {
        // The player's natural beats the dealer's seven, which beats every bot's six; nobody draws and nothing multiplies.
        using var play = Play.AtTable("kelotibzal", bots: 3).Stack("4s 5h", "Kh 7s", ["Ks 6h"]).UntilState(BankerState.PlayerBet);
        var (table, books) = (play.Banker(), new Books(play.World, play.Table));
        var before = Holdings(play);
        play.Inside(() => GameServerConnection.Connection).SendToRoom("playerBet", new() { ["amount"] = 2000L });
        play.UntilState(BankerState.Deal);
        var bets = table.Round.SkipLast(1).ToDictionary(hand => hand.User.AccountId, hand => hand.Bet);
        int dealer = table.Dealer!.AccountId;

        play.UntilState(BankerState.Stop);
        var changes = Changes(before, Holdings(play), books.Check("After the round"));
        Assert.Equal(bets.ToDictionary(bet => bet.Key, bet => bet.Key == play.Me.AccountId ? bet.Value : -bet.Value), changes.Where(change => bets.ContainsKey(change.Key)).ToDictionary());
        Assert.Equal(-bets.Sum(bet => bet.Key == play.Me.AccountId ? bet.Value : -bet.Value), changes[dealer]);
        Assert.Equal((0, 0), (changes[Pocket.House.AccountId], changes.Values.Sum()));
    }

    [Fact]
    public void A_9k_hand_pays_the_pot_to_the_winner_and_the_tip_to_the_house()
    {
        using var play = Play.AtTable("9k", bots: 2).Deal("As Ah Ad", "Ks Kh Kd").UntilHandStarts().UntilShowdown();
        var books = new Books(play.World, play.Table);
        var before = Holdings(play);
        play.UntilHandStarts().Inside(() => GameServerConnection.Connection).SendToZone("tip");
        play.CallDown().UntilShowdown();

        var entries = books.Check("After the hand");
        long tips = entries.Where(entry => entry.Reason == Reason.Tip).Sum(entry => entry.Amount);
        var staked = entries.Where(entry => entry.Reason == Reason.Bet).GroupBy(entry => entry.From.AccountId).ToDictionary(bets => bets.Key, bets => bets.Sum(entry => entry.Amount));
        var changes = Changes(before, Holdings(play), entries);
        Assert.True(tips > 0);
        Assert.Equal(staked.Where(stake => stake.Key != play.Me.AccountId).Sum(stake => stake.Value) - tips, changes[play.Me.AccountId]);
        Assert.All(staked.Where(stake => stake.Key != play.Me.AccountId), stake => Assert.Equal(-stake.Value, changes[stake.Key]));
        Assert.Equal((tips, 0), (changes[Pocket.House.AccountId], changes.Values.Sum()));
    }

    /// <summary>The player bets 2 × 1,000 on the first door, 5,000 on the fourth and 3 × 500 on the last.</summary>
    [Theory]
    [InlineData("hilo", new[] { 1, 2, 3 }, 5500)] // low and the face 1 pay 1; the pair 5-6 loses
    [InlineData("baucua", new[] { 2, 2, 5 }, -8500)] // no gourd, prawn or deer
    [InlineData("baucua", new[] { 1, 4, 4 }, 10_500)] // one gourd, two prawns, no deer
    public void A_dice_round_pays_from_the_house_what_the_doors_say(string gameId, int[] dice, long won)
    {
        using var play = Play.AtTable(gameId, bots: 3).Load(dice).UntilBetting();
        var (table, books) = (play.Dice(), new Books(play.World, play.Table));
        var before = Holdings(play);
        (int Door, long Money, int Count)[] mine = [(0, 1000, 2), (3, 5000, 1), (table.Rules.Doors - 1, 500, 3)];
        Array.ForEach(mine, bet => play.BetFor(play.Me, bet.Door, bet.Money, bet.Count));

        play.UntilThrown().Seconds(10);
        var changes = Changes(before, Holdings(play), books.Check("After the throw"));
        long paid = table.LastSettled.Bets.Sum(placed => Books.Earnings(table, placed.Bet));
        Assert.Equal(won, changes[play.Me.AccountId]);
        Assert.Equal((-paid, 0), (changes[Pocket.House.AccountId], changes.Values.Sum()));
    }

    /// <summary>What each seated account holds, on the table or off it.</summary>
    private static Dictionary<int, long> Holdings(Play play) => play.Table.Room.Users.Select(user => user.AccountId)
        .ToDictionary(id => id, id => play.World.Ledger[Pocket.Wallet(id)] + play.World.Ledger[Pocket.Stake(id)]);

    /// <summary>What each seated account gained by its balances, and the house by the table's entries, under its own id.</summary>
    private static Dictionary<int, long> Changes(Dictionary<int, long> before, Dictionary<int, long> after, List<Entry> atTable) =>
        before.ToDictionary(entry => entry.Key, entry => after[entry.Key] - entry.Value)
            .Append(new(Pocket.House.AccountId, Books.Changes(atTable).GetValueOrDefault(Pocket.House))).ToDictionary();
}
