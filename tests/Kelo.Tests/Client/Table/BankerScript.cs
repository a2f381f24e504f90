/*
 * Plays the server's part of a banker round by setting variables and sending messages with the
 * keys that the client reads. InRound comes first and gives the Play that the other steps extend;
 * Betting, Dealt, NextCard and Showdown then follow in the order of a round. Betting and Dealt
 * wait for the client to catch up, while the other steps leave the waiting to the test. The last
 * helpers read amounts, cards and rings back from the scene.
 */
namespace Kelo.Tests.Client.Table;

/// <summary>The messages of a banker round, for tests at a scripted table. The player is in seat 1.</summary>
internal static class BankerScript
{
    /// <summary>A table whose players are all in a round that has just started.</summary>
    public static Play InRound(string gameId = "kelotibzal", int dealer = 2, int others = 2, long bank = 20_000, int seats = 5, Action<ScriptedTable>? arrange = null)
    {
        var play = Play.AtScriptedTable(gameId, seats, others, arrange: table =>
        {
            // The caller's set-up runs first, so the bank and the player flags set below win where
            // both write the same key.
            arrange?.Invoke(table);
            table.Room.Set(new() { ["moneyBank"] = (double)bank });
            for (int id = 1; id <= others + 1; id++)
            {
                table.SetInfo(id, new() { ["isPlaying"] = true, ["isDealer"] = id == dealer });
            }
        });
        // The message names the dealer by his player id but those in the round by their account
        // ids.
        int[] accounts = [.. play.Server.Room.Users.Select(user => user.AccountId)];
        return play.Server.Send("tableInfo", new() { ["dealerPlayerId"] = dealer, ["bankAccount"] = bank, ["arrPlayerUserId"] = accounts });
    }

    public static ParamObject[] Wire(string cards) => [.. Cards.Parse(cards).Select(card => new ParamObject { ["value"] = card.Value })];

    public static ParamObject Hand(string cards, int total, string key = "cards") => new() { [key] = Wire(cards), ["total"] = total };

    /// <summary>Deals and waits until the deal has ended.</summary>
    public static Play Dealt(this Play play, int total, string cards = "2s 3h", ParamObject? kind = null) =>
        play.Server.Send("dealing", Hand(cards, total).Merge(kind ?? [])).Seconds(1.8);

    public static Play Betting(this Play play, long most = 20_000, params long[] quickBets)
    {
        // The limits are set before state 2 opens the panel, so that it opens with them.
        play.Server.SetInfo(1, new() { ["keloQuickBet"] = new ParamObject { ["keloVolumeToBet"] = most, ["keloArrQuickBetSize"] = quickBets } });
        return play.Server.ChangeState(2, seconds: 10).Seconds(0.3);
    }

    public static Play Bet(this Play play, int playerId, long amount) => play.Server.Send("playerBet", new() { ["playerId"] = playerId, ["amount"] = amount });

    /// <summary>Sets the own hand's variables, as the server does before it announces a draw.</summary>
    public static Play Holding(this Play play, string cards, int total, ParamObject? kind = null)
    {
        // The private variable holds bare numbers, unlike the messages, where Wire wraps each card
        // in an object.
        int[] values = [.. Cards.Parse(cards).Select(card => card.Value)];
        play.Me.SetPrivate(new ParamObject { ["cards"] = values, ["totalCardsValue"] = total, ["numCards"] = values.Length }.Merge(kind ?? []));
        return play;
    }

    public static Play NextCard(this Play play, params int[] playerIds) => play.Server.Send("nextCard", new() { ["listPlayerDrawMoreCard"] = playerIds });

    /// <summary>
    /// Whether a player wins is an object because Pok Deng sends 1 or -1 and the others a bool. The
    /// total is 5 whatever the cards are.
    /// </summary>
    public static ParamObject Result(int playerId, object isPlayerWin, long money, long bankAfter, string cards = "Ks 5h", bool isDealer = false) =>
        Hand(cards, 5, "playerCards").Merge(new() { ["playerId"] = playerId, ["isPlayerWin"] = isPlayerWin, ["money"] = money, ["bankMoney"] = bankAfter, ["isDealer"] = isDealer });

    public static Play Showdown(this Play play, long withdraw, params ParamObject[] results) =>
        play.Server.Send("resultAllShowdown", new() { ["endGameArrInfo"] = results, ["dealerWithdrawMoney"] = withdraw });

    public static List<string> AmountsShown(this Play play) => [.. play.Visible<Kelo.Client.Table.MoneyResultController>().SelectMany(play.TextsIn)];

    public static (int Up, int Down) CardsShown(this Play play)
    {
        var cards = play.Visible<Kelo.Client.Table.CardModel>();
        return (cards.Count(card => card.isFaceUp), cards.Count(card => !card.isFaceUp));
    }

    /// <summary>
    /// Single demands exactly one visible ring at the seat, so a stopped ring must still be there
    /// with the value 0.
    /// </summary>
    public static bool RingRuns(this Play play, int playerId) => play.Visible<Ring>(play.SeatOf(play.Server[playerId])).Single().Value > 0;
}
