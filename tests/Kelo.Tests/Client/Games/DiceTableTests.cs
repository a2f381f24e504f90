/*
 * Plays the dice games hilo and baucua through the client and checks the clock, the betting
 * window, chips, seats, sounds and scene changes. One test runs against the practice server; the
 * others use a scripted table, where the test itself sends the server's messages. Joined puts the
 * player into a running round, Bet builds one bet and Finish sends the result of the throw. Calls
 * such as Seconds move the game's time on, so the order of sends and waits in a chain is the
 * scenario itself.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Client.Games.Dice;
using Kelo.Client.Table;
using Kelo.Engine.Audio;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Zone;
using Kelo.Tests.Client.Table;

namespace Kelo.Tests.Client.Games;

public sealed class DiceTableTests
{
    /// <summary>
    /// Both rows share the end: the steps add up to 22.4 s after the start, when betting is still
    /// open, and then 22.6 s, when it is closed. The length of an intro moves the opening and must
    /// leave the closing alone.
    /// </summary>
    [Theory]
    [InlineData("hilo", 4.5)]
    [InlineData("baucua", 1.5)]
    public void Betting_opens_after_the_intro_and_closes_at_the_same_time_in_both_games(string gameId, double opens)
    {
        using var game = Play.AtScriptedTable(gameId).Server.Send("startGame", new() { ["time"] = 22_999 });
        Assert.False(game.Seconds(opens - 0.1).IsBetting());
        Assert.Equal("0", Clock(game)); // counting unseen until betting opens
        Assert.True(game.Seconds(0.2).IsBetting());
        // The clock shows 22 less the whole seconds gone: 4.6 s into hilo gives 18 and 1.6 s into
        // baucua gives 21. At 6.5 s both show 16.
        Assert.Equal($"{22 - (int)(opens + 0.1)}", Clock(game));
        Assert.Equal("16", Clock(game.Seconds(6.4 - opens)));
        Assert.True(game.Seconds(15.9).IsBetting());
        Assert.False(game.Seconds(0.2).IsBetting());
    }

    [Theory]
    [InlineData("hilo", 4.5)]
    [InlineData("baucua", 1.5)]
    public void The_practice_server_takes_no_bet_under_the_intro_and_takes_one_once_the_client_opens_betting(string gameId, double opens)
    {
        using var play = Play.AtTable(gameId, bots: 4);
        bool isStarted = false;
        // The flag is latched with |=, or a later response with another command would set it back
        // to false.
        play.Inside(() => GameServerConnection.Connection).AddListener<ExtensionResponse>(response => isStarted |= response.Cmd == "startGame");
        // The first try comes 3 s after the start in hilo and straight away in baucua.
        play.Until(() => isStarted, seconds: 40).Seconds(opens - 1.5); // under the banner, or the shaking bowl
        Assert.False(Takes());
        play.UntilBetting();
        Assert.True(Takes());

        // Hands the bet to the table directly, past the client's buttons, so the answer is the
        // server's rule alone. A Refusal becomes false; another exception still fails the test.
        bool Takes()
        {
            try
            {
                play.Table.OnRequest(new Request(play.Me, "sendBetInfo", new() { ["door"] = 0, ["money"] = 100L, ["count"] = 1 }));
                return true;
            }
            catch (Refusal)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Betting is open once 17 s are left in hilo and 21 s in baucua, so a joiner waits 19 - 17 = 2
    /// s or 22 - 21 = 1 s.
    /// </summary>
    [Theory]
    [InlineData("hilo", 19, 2)]
    [InlineData("hilo", 17, 0)]
    [InlineData("baucua", 22, 1)]
    [InlineData("baucua", 21, 0)]
    public void A_joiner_waits_for_the_betting_window(string gameId, int secondsLeft, int wait)
    {
        using var game = Joined(gameId, secondsLeft);
        double joinedAt = game.Game.Time;
        Assert.Equal(wait, game.UntilBetting().Game.Time - joinedAt, tolerance: 0.1);
    }

    [Fact]
    public void A_joiner_who_waits_is_shown_the_bets_placed_meanwhile()
    {
        using var game = Joined("hilo", secondsLeft: 19);
        var bet = Bet(game, 2, door: 0, count: 3);
        // The same bet goes into the player's info and out as a message. The message draws nothing
        // during the wait, yet the three chips must be there once betting has opened.
        game.Server[2].Set(new() { ["bettingInfo"] = new[] { bet } });
        Assert.Equal(0, game.Server.Send("sendBetInfo", bet).ChipsOn("Low"));
        Assert.Equal(3, game.UntilBetting().Seconds(2).ChipsOn("Low"));
    }

    [Fact]
    public void The_clock_hurries_from_five_and_is_silent_at_zero_and_after_the_throw()
    {
        // Starting from 6 s, the looks fall at about 6, 4.9, 3.9 and 2.9 s left, then past zero.
        // The Sound button is off just for the third, and the hurried sound must return with it.
        using var game = Joined("hilo", secondsLeft: 6);
        Assert.Equal([Sounds.Tick], ClockSounds(game));
        Assert.Equal([Sounds.Hurry], ClockSounds(game.Seconds(1.1)));
        Assert.Empty(ClockSounds(game.Click("Sound").Seconds(1)));
        Assert.Equal([Sounds.Hurry], ClockSounds(game.Click("Sound").Seconds(1)));
        Assert.Empty(ClockSounds(game.Seconds(3.1)));
        Assert.Empty(ClockSounds(Finish(game, [1, 2, 3], []).Seconds(3)));
    }

    /// <summary>
    /// The highest button is the largest chip within a tenth of the money: 999,999 falls just short
    /// of the 100,000 chip, 1,000,000 reaches it. The outer rows show the limits: no money still
    /// gets 100 to 5,000, and nine billion stops at 10,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 5000)]
    [InlineData(999_999, 1000, 50_000)]
    [InlineData(1_000_000, 5000, 100_000)]
    [InlineData(9_000_000_000, 500_000, 10_000_000)]
    public void The_chip_buttons_reach_a_tenth_of_my_money_after_a_settlement(long money, long least, long most)
    {
        using var game = Joined("hilo", secondsLeft: 10);
        game.SetMoney(game.Me, money);
        var buttons = Finish(game, [1, 2, 3], []).Seconds(6).Visible<Button>(game.Find("Chip buttons"));
        Assert.Equal(($"Chip {least}", $"Chip {most}"), (buttons[0].Name, buttons[3].Name));
    }

    [Fact]
    public void Wild_doors_dice_and_counts_draw_a_bounded_table()
    {
        using var game = Joined("baucua", secondsLeft: 10);
        // Doors 6 and -1 do not exist and a count of -4 makes no pile, so just the five chips on
        // door 0 are drawn.
        ParamObject[] bets = [Bet(game, 2, door: 6, count: 1), Bet(game, 2, door: -1, count: 1), Bet(game, 2, door: 0, count: 5), Bet(game, 2, door: 1, count: -4)];
        Array.ForEach(bets, bet => game.Server.Send("sendBetInfo", bet));
        Assert.Equal(5, game.Chips().Count);

        // The huge rate asks for far more chips than can be drawn; the payout must stop at 1,000,
        // all beside their owner.
        Finish(game, [0, 2, 7], [(0, int.MaxValue), (6, 1), (-1, 1)], bets).Seconds(7.5);
        Assert.Equal((1000, 1000, 0), (game.Chips().Count, game.ChipsBeside("Seat 2"), game.ChipsOn("Seat 2")));
        // A die of 2 shows picture 1, one less than its value, while 0 and 7 are no faces and
        // leave the picture empty.
        Assert.Equal([null, DiceArt.SymbolDie(1), null], game.Find("Dice", game.Find("History"))!.Cast<Image>().Select(die => die.Picture));
    }

    [Fact]
    public void A_long_payout_ends_at_its_owner_and_a_leaver_is_paid_at_the_group()
    {
        using var game = Joined("hilo", secondsLeft: 10);
        // At rate 6 a chip comes back with six more: 45 x 7 = 315 for seat 2 and 2 x 7 = 14 for
        // player 3, who has left before the result.
        ParamObject[] bets = [Bet(game, 2, door: 1, count: 45), Bet(game, 3, door: 1, count: 2)];
        Array.ForEach(bets, bet => game.Server.Send("sendBetInfo", bet));
        game.Server.Room.Remove(game.Server[3]);
        Finish(game, [3, 4, 4], [(1, 6)], bets).Seconds(8);

        Assert.Equal((315, 0, 14), (game.ChipsBeside("Seat 2"), game.ChipsOn("Seat 2"), game.ChipsBeside("Group")));
    }

    [Theory]
    [InlineData(20, 6)]
    [InlineData(70, 54)]
    [InlineData(250, 60)]
    [InlineData(350, 350)]
    public void The_more_chips_a_door_loses_the_faster_they_leave(int count, int afterSixteenFrames)
    {
        using var game = Joined("hilo", secondsLeft: 10);
        game.Server.Send("sendBetInfo", Bet(game, 2, door: 0, count)).Seconds(2);
        var resting = game.Chips().ToDictionary(chip => chip, chip => chip.Position);
        // Counts the chips that have left their resting place. The bet needs its 2 s to settle
        // first, or chips still arriving would count as launched.
        int Launched() => resting.Count(entry => entry.Key.Position != entry.Value);

        // Counting starts from the first chip to move, so the time taken by the throw does not
        // enter the numbers.
        Finish(game, [4, 5, 6], []).Until(() => Launched() > 0).Frames(16);
        Assert.Equal(afterSixteenFrames, Launched());
    }

    [Theory]
    [InlineData("hilo")]
    [InlineData("baucua")]
    public void Chips_on_their_way_to_the_dealer_pass_behind_the_dice(string gameId)
    {
        using var game = Joined(gameId, secondsLeft: 10);
        var doors = game.Visible<Door>();
        // Takes the most central of the doors below 100, so that its lost chips have to cross the
        // bowl on their way.
        int below = doors.IndexOf(doors.Where(door => door.WorldBounds.Center.Y < 100).MinBy(door => Math.Abs(door.WorldBounds.Center.X))!);
        game.Server.Send("sendBetInfo", Bet(game, 2, below, count: 20)).Seconds(2);
        Finish(game, [4, 5, 6], []);

        int crossings = 0;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            // The list is taken as the drawing order: a smaller index is drawn earlier and lies
            // behind.
            var drawn = game.Frames(1).Visible<Node>();
            var bowl = drawn.Find(node => node.Name == "Bowl")!;
            var over = drawn.OfType<ChipController>().Where(chip => Rects.Overlap(chip.WorldBounds, bowl.WorldBounds)).ToList();
            crossings += over.Count;
            Assert.All(over, chip => Assert.True(drawn.IndexOf(chip) < drawn.IndexOf(bowl), "a chip is drawn over the dice"));
        }

        // Without this the test would pass even if no chip came near the bowl.
        Assert.True(crossings > 0);
    }

    [Fact]
    public void Users_of_another_room_neither_take_nor_leave_a_seat()
    {
        const int OtherRoom = 900;
        using var game = Play.AtScriptedTable("hilo");
        var (neighbour, stranger) = (game.Server[2], game.World.Bots.Hire(1000));
        // Rewrites what the client receives to speak of room 900, so the joins and leaves below,
        // made in the table's own room, look like those of another.
        game.Network.Tamper = frame =>
        {
            frame["roomId"] = OtherRoom;
            frame.GetObject("room")?.Merge(new() { ["id"] = OtherRoom, ["name"] = "Lounge", ["game"] = false });
        };
        game.Server.Room.Add(game.Me);
        game.Server.Room.Add(stranger);
        game.Server.Room.Remove(neighbour);
        game.Server.Room.Remove(game.Me);

        Assert.Equal("deckHilo", game.Seconds(3).Scene);
        Assert.NotNull(game.SeatOf(neighbour));
        Assert.Throws<HarnessFailure>(() => game.SeatOf(stranger));
    }

    [Fact]
    public void A_new_round_cuts_a_settlement_short()
    {
        using var game = Joined("baucua", secondsLeft: 10);
        game.Server.Send("sendBetInfo", Bet(game, 2, door: 0, count: 3));
        // At 4.7 s the payout is still running. The table must be empty as soon as the start
        // arrives, with no time passed.
        Finish(game, [1, 2, 3], [(0, 1)], Bet(game, 2, door: 0, count: 3)).Seconds(4.7).Server.Send("startGame", new() { ["time"] = 22_000 });
        Assert.Equal((0, 0), (game.Chips().Count, game.Winners().Count));

        // Two seconds get past baucua's intro of 1.5 s, so the new bet can be drawn.
        game.Seconds(2).Server.Send("sendBetInfo", Bet(game, 2, door: 4, count: 1));
        Assert.Equal(1, game.Seconds(3).ChipsOn("Rooster"));
    }

    [Fact]
    public void Eight_others_are_seated_and_a_freed_seat_goes_to_the_next_to_arrive()
    {
        using var game = Play.AtScriptedTable("hilo", seats: 20, others: 10);
        string Hidden() => ((Label)game.Find("Other players")!).Text;
        var freed = game.SeatOf(game.Server[2]).Position;
        Assert.Equal(("2", null), (Hidden(), game.Find("Seat 10")));

        // The label counts the others beyond eight: 10 give 2 and 9 give 1. Those already waiting
        // are not moved into the free seat; it is kept for the next arrival.
        game.Server.Room.Remove(game.Server[2]);
        Assert.Equal((null, "1"), (game.Frames(2).Find("Seat 10"), Hidden()));

        game.Server.Room.Add(game.World.Bots.Hire(1000), playerId: 15);
        Assert.Equal((freed, "2"), (game.Frames(2).SeatOf(game.Server[15]).Position, Hidden()));
    }

    /// <summary>
    /// The reason is 2 in all three rows, but just the row with lobby 1 leaves the out-of-money
    /// mark. Lobby 2 keeps the player at the table.
    /// </summary>
    [Theory]
    [InlineData("hilo", 1, "HiloLobbyScene", 1)]
    [InlineData("baucua", 0, "LobbyScene", 0)]
    [InlineData("baucua", 2, "deckBaucua", 0)]
    public void The_exit_answer_names_the_next_scene(string gameId, int lobby, string scene, int outOfMoney)
    {
        using var game = Play.AtScriptedTable(gameId).Server.Send("requestExitRoom", new() { ["lobby"] = lobby, ["reason"] = 2 });
        Assert.Equal((scene, outOfMoney), (game.Scene, game.Preferences.GetInt("Kelo.showpopup_outmoney")));
    }

    private static Play Joined(string gameId, int secondsLeft) =>
        Play.AtScriptedTable(gameId).Server.Send("getRoomStatus", new() { ["isStart"] = true, ["max_bet"] = 20, ["ccTimeBetting"] = secondsLeft });

    /// <summary>
    /// Bets name their user by account, so the seat's player id is looked up first.
    /// </summary>
    private static ParamObject Bet(Play game, int playerId, int door, int count) =>
        new() { ["userId"] = game.Server[playerId].AccountId, ["door"] = door, ["money"] = 1000L, ["count"] = count };

    /// <summary>
    /// Wraps each bet in an entry of its own, so two bets of one user make two entries. Earnings
    /// are sent as 0; the chips paid follow from rates and counts.
    /// </summary>
    private static Play Finish(Play game, int[] dice, (int Door, int Rate)[] winners, params ParamObject[] bets) => game.Server.Send("finishGame", new()
    {
        ["cdices"] = dice,
        ["doorWin"] = winners.Select(winner => new ParamObject { ["door"] = winner.Door, ["rate"] = winner.Rate }).ToArray(),
        ["endBet"] = bets.Select(bet => new ParamObject { ["userId"] = bet["userId"], ["moneyEarn"] = 0L, ["bettingInfo"] = new[] { bet } }).ToArray(),
    });

    private static string Clock(Play game) => game.TextsIn(game.Find("Clock")!).Single();

    /// <summary>
    /// Hears what is playing at this moment, not what has played since the last call.
    /// </summary>
    private static List<Sound> ClockSounds(Play game) => [.. game.Game.Mixer.Playing.Where(sound => sound == Sounds.Tick || sound == Sounds.Hurry)];
}
