/*
 * Plays rounds at real tables through Play and checks who may act, in which order and how often.
 * The Acts rows drive the first test: Reach runs the game to a row's moment, then Answer sends
 * each request and turns a Refusal into its code. The other tests fix the cards and compare the
 * seats, states or messages of whole rounds with a worked-out order. Time moves only through Play,
 * so requests sent between two of its waits meet the table at the same moment.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Zone;

namespace Kelo.Tests.PracticeServer;

/// <summary>Whose turn it is at every table, and what the server does with a request from anyone else, at the wrong moment or twice.</summary>
public sealed class TurnTests
{
    /// <summary>
    /// Answer returns this when OnRequest throws no Refusal, so that acceptance and refusals can be
    /// compared as one type.
    /// </summary>
    private const ErrorCode Taken = 0;

    /// <summary>Moments of a round, in the order in which they come.</summary>
    public enum Moment
    {
        /// <summary>
        /// The declared order is used: the first test sorts its moments by these values, so one put
        /// out of place would be waited for after it had gone by. DealerBet, PlayerBet and
        /// DealerChooses must also keep the names of their BankerState, because Reach parses them.
        /// </summary>
        DealerBet,
        PlayerBet,
        PlayersDraw,
        MyDrawTurn,
        DealerChooses,
        MyTurn,
        OthersTurn,
        Betting,
        Over,
    }

    public enum Who
    {
        Me,
        /// <summary>
        /// Looked up when the row is run, through play.Banker(), so it fits only rows of the banker
        /// games.
        /// </summary>
        Dealer,
    }

    /// <summary>
    /// These ids do three jobs: they open the tables, select the rows of Acts, and are compared
    /// with the room's GroupId in Reach.
    /// </summary>
    private static readonly string[] Banker = ["kelotibzal", "samgong", "pokdeng"];
    private static readonly string[] NineK = ["9k", "9k2"];
    private static readonly string[] Dice = ["hilo", "baucua"];

    /// <summary>
    /// Each row: the games, the moment, who asks, and what each of his requests in turn gets. Bots sit in the other seats, one of
    /// them deals, and the player (seat 1) sits after him; in 9K he holds the dealer marker of the first hand.
    /// </summary>
    private static readonly (string[] Games, Moment At, Who By, (string Cmd, ErrorCode Answer)[] Requests)[] Acts =
    [
        (Banker, Moment.DealerBet, Who.Me, [("playerBet", ErrorCode.NotNow)]),
        (Banker, Moment.PlayerBet, Who.Dealer, [("playerBet", ErrorCode.NotNow)]),
        (Banker, Moment.PlayerBet, Who.Me, [("playerDealMoreCard", ErrorCode.NotNow), ("dealerChoseShowDown", ErrorCode.NotNow), ("playerBet", Taken), ("playerBet", ErrorCode.NotNow)]),
        (["pokdeng"], Moment.PlayerBet, Who.Me, [("playerInTurnToDealMoreCard", ErrorCode.NotNow)]),
        (["kelotibzal", "samgong"], Moment.PlayersDraw, Who.Dealer, [("playerDealMoreCard", ErrorCode.NotNow)]),
        (["kelotibzal", "samgong"], Moment.PlayersDraw, Who.Me, [("dealerChoseUserToShowDown", ErrorCode.NotNow)]),
        (["samgong"], Moment.PlayersDraw, Who.Me, [("playerDealMoreCard", Taken), ("playerDealMoreCard", Taken), ("playerDealMoreCard", ErrorCode.NotNow)]),
        (["pokdeng"], Moment.PlayersDraw, Who.Me, [("playerInTurnToDealMoreCard", ErrorCode.NotNow), ("playerInTurnToPassTurn", ErrorCode.NotNow), ("playerDealMoreCard", ErrorCode.NotNow)]),
        (["pokdeng"], Moment.MyDrawTurn, Who.Me, [("playerDealMoreCard", ErrorCode.NotNow), ("playerInTurnToDealMoreCard", Taken), ("playerInTurnToPassTurn", ErrorCode.NotNow)]),
        (["kelotibzal"], Moment.DealerChooses, Who.Me, [("playerDealMoreCard", ErrorCode.NotNow)]),
        (["pokdeng"], Moment.DealerChooses, Who.Me, [("playerInTurnToDealMoreCard", ErrorCode.NotNow)]),
        (["kelotibzal"], Moment.DealerChooses, Who.Dealer, [("playerDealMoreCard", Taken), ("playerDealMoreCard", ErrorCode.NotNow)]),
        (["samgong"], Moment.DealerChooses, Who.Dealer, [("playerDealMoreCard", Taken), ("playerDealMoreCard", Taken), ("playerDealMoreCard", ErrorCode.NotNow)]),
        (["pokdeng"], Moment.DealerChooses, Who.Dealer, [("dealerChoseUserToShowDown", ErrorCode.NotAllowed), ("playerDealMoreCard", Taken), ("dealerChoseShowDown", ErrorCode.NotNow)]),
        (NineK, Moment.MyTurn, Who.Me, [("follow", Taken), ("follow", ErrorCode.NotNow), ("raise", ErrorCode.NotNow)]),
        (NineK, Moment.OthersTurn, Who.Me, [("follow", ErrorCode.NotNow), ("raise", ErrorCode.NotNow), ("cancel", ErrorCode.NotNow)]),
        (NineK, Moment.Over, Who.Me, [("cancel", ErrorCode.NotNow)]),
        (Dice, Moment.Betting, Who.Me, [("sendBetInfo", Taken), ("doubleBet", Taken), ("doubleBet", ErrorCode.NotAllowed), ("todrawBetInfo", Taken), ("doubleBet", ErrorCode.NotAllowed)]),
        (Dice, Moment.Betting, Who.Me, [("allInBet", Taken), ("todrawBetInfo", Taken), ("allInBet", ErrorCode.NotAllowed), ("sendBetInfo", Taken)]),
        (Dice, Moment.Over, Who.Me, [("sendBetInfo", ErrorCode.NotNow), ("allInBet", ErrorCode.NotNow), ("doubleBet", ErrorCode.NotNow), ("todrawBetInfo", ErrorCode.NotNow)]),
    ];

    public static TheoryData<string> Games => [.. Banker, .. NineK, .. Dice];

    [Theory]
    [MemberData(nameof(Games))]
    public void Only_the_one_whose_turn_it_is_may_act_and_only_once(string game)
    {
        // Hands that nobody has to stand on, so that every moment comes.
        string hand = game == "samgong" ? "As 2s 3s" : "As 2s";
        // One table serves all the moments of a game, so an accepted request shapes what follows:
        // the bet taken at PlayerBet is what puts the player in the round for the later draws.
        using var play = Play.AtTable(game, seats: 5, bots: 2);
        if (Banker.Contains(game))
        {
            // The dealer gets the same hand as the players, since a natural of his would skip the
            // drawing moments.
            play.Stack(hand, hand, [hand]);
        }

        List<string> expected = [], answered = [];
        // GroupBy keeps the rows of one moment in the order of the table. For kelotibzal the
        // moments visited are DealerBet, PlayerBet, PlayersDraw and DealerChooses.
        foreach (var moment in Acts.Where(row => row.Games.Contains(game)).GroupBy(row => row.At).OrderBy(rows => rows.Key))
        {
            Reach(play, moment.Key);
            foreach (var (_, at, by, requests) in moment)
            {
                var user = by == Who.Me ? play.Me : play.Banker().Dealer!;
                expected.AddRange(requests.Select(request => $"{at}: {by} {request.Cmd} {request.Answer}"));
                // AddRange runs the query once, in row order and with no frame in between. A
                // second "playerBet" is therefore refused because of the first, not because time
                // has passed.
                answered.AddRange(requests.Select(request => $"{at}: {by} {request.Cmd} {Answer(play, user, request.Cmd)}"));
            }
        }

        Assert.Equal(expected, answered);
    }

    /// <summary>
    /// The player in seat 1 is kept too poor to hold a bank, and the players win the whole bank each round, so that it passes on.
    /// The players' hands go from the seat after the dealer's round to his own; at Pokdeng they draw in that order too.
    /// </summary>
    [Theory]
    [InlineData("kelotibzal", "4s 5h", "Kh 7s", "")]
    [InlineData("samgong", "Js Qh Kd", "2s 3h 4d", "")]
    [InlineData("pokdeng", "4s 3h", "Ks 2h", "Kd Kd Kd")]
    public void The_bank_passes_on_round_the_seats_and_each_round_starts_after_the_dealer(string game, string hand, string dealer, string draws)
    {
        // One short of 20 × 1,000, so the bank has to pass over him.
        const long TooPoorToDeal = 19_999; // a bank is 20 stakes
        // The cards make the players win: at Pokdeng 4 + 3 = 7 beats K + 2 = 2, and the kings
        // drawn add nothing to either side.
        using var play = Play.AtTable(game, seats: 5, bots: 4, arrange: (play, _) => play.SetMoney(play.Me, TooPoorToDeal)).Stack(hand, dealer, [hand], draws);
        List<int> turns = [];
        play.Inside(() => GameServerConnection.Connection).AddListener<ExtensionResponse>(response => turns.AddRange(response.Cmd == "playerInturn" ? [response.Data.GetInt("playerId")] : []));
        List<(int[] Hands, int[] Turns)> rounds = [];
        for (int round = 0; round < 5; round++)
        {
            play.UntilState(BankerState.PlayerBet);
            var table = play.Banker();
            // Betting his most helps the players to empty the bank. Single relies on his being
            // among the hands of the round.
            table.OnRequest(new Request(play.Me, "playerBet", new() { ["amount"] = table.Round.Single(own => own.User == play.Me).Limits.Most }));
            play.UntilState(BankerState.Deal);
            // Read at Deal, when the round's hands stand in dealing order with the dealer last.
            var hands = table.Round.Select(own => own.PlayerId).ToArray();
            // Drops the turns announced before this deal, so that those collected up to Stop
            // belong to this round.
            turns.Clear();
            play.UntilState(BankerState.Stop);
            rounds.Add((hands, [.. turns]));
            // He has just won, and with his winnings he could afford the bank when it reaches seat
            // 1.
            play.SetMoney(play.Me, TooPoorToDeal);
        }

        // Each row starts after the dealer and ends with him. From seat 5 the bank skips the poor
        // player in seat 1 and goes to 2, so the fifth row equals the first.
        int[][] order = [[3, 4, 5, 1, 2], [4, 5, 1, 2, 3], [5, 1, 2, 3, 4], [1, 2, 3, 4, 5], [3, 4, 5, 1, 2]];
        Assert.Equal([2, 3, 4, 5, 2], rounds.Select(round => round.Hands[^1]));
        Assert.Equal(order, rounds.Select(round => round.Hands));
        // At Pokdeng the turns are the same seats without the dealer, 3, 4, 5, 1 in the first
        // round. The other two games must announce no turns at all.
        Assert.Equal(game == "pokdeng" ? order.Select(seats => seats[..^1]) : order.Select(_ => Array.Empty<int>()), rounds.Select(round => round.Turns));
    }

    /// <summary>A dealer's natural is shown at once: nobody draws against it, not even a hand that would.</summary>
    [Theory]
    [InlineData("kelotibzal", "As 2s", "Ks 9h")]
    [InlineData("samgong", "As 2s 3s", "Js Qh Kd")]
    [InlineData("pokdeng", "As 2s", "Ks 9h")]
    public void Nobody_draws_against_a_dealers_natural(string game, string hand, string dealer)
    {
        using var play = Play.AtTable(game, seats: 5, bots: 2).Stack(hand, dealer, [hand]);
        var table = play.Banker();
        play.UntilState(BankerState.PlayerBet);
        // He has to be in the round, or the refusals below would say nothing about the dealer's
        // natural.
        Assert.Equal(Taken, Answer(play, play.Me, "playerBet"));
        play.UntilState(BankerState.Deal);
        HashSet<BankerState> states = [];
        HashSet<ErrorCode> answers = [];
        // Tries to draw in every frame from Deal to Showdown, so that even a short opening for a
        // draw would be noticed. The sets keep one of each state and answer.
        while (table.State != BankerState.Showdown)
        {
            states.Add(table.State);
            answers.Add(Answer(play, play.Me, game == "pokdeng" ? "playerInTurnToDealMoreCard" : "playerDealMoreCard"));
            play.Frames(1);
        }

        Assert.DoesNotContain(Taken, answers);
        Assert.Empty(states.Intersect([BankerState.PlayersDraw, BankerState.PlayersDrawInTurn]));
        // Counts the cards as well, in case a bot drew: two in each hand, or three at samgong.
        Assert.All(table.Round, own => Assert.Equal(hand.Split(' ').Length, own.Cards.Count));
    }

    [Theory]
    [InlineData("9k")]
    [InlineData("9k2")]
    public void The_dealer_marker_moves_on_a_seat_each_hand_and_its_holder_acts_first(string game)
    {
        // The player and two bots make three at the table, on which the expected turns below rest.
        using var play = Play.AtTable(game, seats: 5, bots: 2).Deal("2c 3d 9h", "Ks Kh Kd");
        List<(string Cmd, int Seat)> heard = [];
        // The seat is under "d" in "start", where it is the dealer marker, and under "playerId" in
        // the other two messages.
        play.Inside(() => GameServerConnection.Connection).AddListener<ExtensionResponse>(response =>
            heard.AddRange(response.Cmd is "start" or "begin" or "finish" ? [(response.Cmd, response.Data.GetInt(response.Cmd == "start" ? "d" : "playerId"))] : []));
        var seats = play.Table.Room.Users.Select(user => user.PlayerId).Order().ToArray();
        for (int hands = 0; hands < 5; hands++)
        {
            play.UntilHandStarts();
            // The hand lasts until its Hands are cleared. The player follows on each turn of his,
            // so that he stays in and the order of turns remains whole.
            while (play.NineK().Hands.Count > 0)
            {
                if (play.IsMyTurn())
                {
                    play.Table.OnRequest(new Request(play.Me, "follow", []));
                }

                play.Frames(1);
            }
        }

        // The first hand may have begun before the client listened.
        var dealt = SplitAt(heard, "finish").Where(hand => hand is [("start", _), ..]).TakeLast(4).ToList();
        // The seat that holds the marker in the first hand kept is not fixed, so the expected
        // seats are counted from it.
        int first = Array.IndexOf(seats, dealt[0][0].Seat);
        // Wraps round the occupied seats: with seats 1, 2, 3 and first = 2, Seat(0) is 3 and
        // Seat(1) is 1.
        int Seat(int after) => seats[(first + after) % seats.Length];
        Assert.Equal([Seat(0), Seat(1), Seat(2), Seat(3)], dealt.Select(hand => hand[0].Seat));
        int[][] firstTurns = [[Seat(0), Seat(1), Seat(2)], [Seat(1), Seat(2), Seat(3)], [Seat(2), Seat(3), Seat(4)], [Seat(3), Seat(4), Seat(5)]];
        // Three turns are one lap of the table, starting from the holder of the marker, who moves
        // on by one in each row.
        Assert.Equal(firstTurns, dealt.Select(hand => hand.Where(message => message.Cmd == "begin").Take(3).Select(message => message.Seat).ToArray()));
    }

    /// <summary>
    /// Leaves out the end message itself, and whatever follows the last one, so an unfinished hand
    /// is dropped: start, begin, finish, start gives the single part start, begin. A new list is
    /// made after each part because the caller keeps the one it was given.
    /// </summary>
    private static IEnumerable<List<(string Cmd, int Seat)>> SplitAt(List<(string Cmd, int Seat)> heard, string end)
    {
        List<(string Cmd, int Seat)> part = [];
        foreach (var message in heard)
        {
            if (message.Cmd == end)
            {
                yield return part;
                part = [];
            }
            else
            {
                part.Add(message);
            }
        }
    }

    /// <summary>
    /// Runs the game forward only, so the moments must be asked for in the order of the enum.
    /// </summary>
    private static void Reach(Play play, Moment moment)
    {
        switch (moment)
        {
            case Moment.DealerBet or Moment.PlayerBet or Moment.DealerChooses:
                play.UntilState(Enum.Parse<BankerState>(moment.ToString()));
                break;
            case Moment.PlayersDraw:
                // Pokdeng has its own drawing state, in which the players draw one after another.
                play.UntilState(play.Table.Room.GroupId == "pokdeng" ? BankerState.PlayersDrawInTurn : BankerState.PlayersDraw);
                break;
            case Moment.MyDrawTurn:
                // The drawing state is not enough here, as a draw is still refused until the
                // player's seat is called. Once set, |= keeps the flag when a later message names
                // someone else, and the listener is removed at the end of the using block.
                bool isMine = false;
                using (play.Inside(() => GameServerConnection.Connection).AddListener<ExtensionResponse>(response =>
                    isMine |= response.Cmd == "playerInturn" && response.Data.GetInt("playerId") == play.Me.PlayerId))
                {
                    play.Until(() => isMine);
                }

                break;
            case Moment.MyTurn:
                play.Until(play.IsMyTurn, seconds: 60);
                break;
            case Moment.OthersTurn:
                // Nobody may be the actor for a while, and then it is not another's turn either.
                play.Until(() => play.NineK().Actor is { } actor && actor.User != play.Me, seconds: 60);
                break;
            case Moment.Betting:
                play.Until(() => play.Dice().TakesBets, seconds: 40);
                break;
            // Over is the showdown at 9K; the dice games, the others with such a row, fall to the
            // next case and wait for the throw.
            case Moment.Over when NineK.Contains(play.Table.Room.GroupId):
                play.UntilShowdown();
                break;
            case Moment.Over:
                play.UntilThrown();
                break;
        }
    }

    /// <summary>
    /// Hands the request straight to the table, past the client and the connection, so the answer
    /// is known on return. An exception other than Refusal goes through and fails the test.
    /// </summary>
    private static ErrorCode Answer(Play play, ServerUser user, string cmd)
    {
        // Gives each command the fields it needs, so that a refusal comes from the moment or the
        // asker and not from a missing field. Money is long, while door and count are int.
        ParamObject parameters = cmd switch
        {
            "playerBet" => new() { ["amount"] = 1000L },
            "raise" => new() { ["money"] = 5000L },
            "sendBetInfo" => new() { ["door"] = 0, ["money"] = 1000L, ["count"] = 1 },
            "allInBet" => new() { ["door"] = 1 },
            _ => [],
        };
        try
        {
            play.Table.OnRequest(new Request(user, cmd, parameters));
            return Taken;
        }
        catch (Refusal refusal)
        {
            return refusal.Code;
        }
    }
}
