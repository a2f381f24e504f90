/*
 * Checks the practice server's account commands from the client's side: money transfers, gifts,
 * friends, names, passwords and rankings. Ask sends a command and returns its result code, where 0
 * means success, and the tests then compare the ledger or account with what should have moved.
 * Link and Signed build the signed parameters that the password commands need. Time is simulated
 * by the harness, so limits per second and short-lived caches are tested by stepping it. Some
 * tests put several players on one Rig, or restart its server.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;

namespace Kelo.Tests.PracticeServer;

public sealed class AccountCommandTests
{
    [Fact]
    public void Requests_that_the_client_does_not_check_are_refused_and_move_nothing()
    {
        using var play = Play.InLobby();
        var (me, other) = (play.AccountId, play.World.Accounts.Create("Other", 0, 1).Id);
        // Splits the starting 1,000,000 into 999,000 in the wallet and 1,000 in the vault. The
        // amounts in the cases are chosen around these two: 999,001 is one more than the wallet
        // holds, and two packages of 1,000 are more than the vault holds. One package of 500 is
        // refused too, so the vault's total alone does not decide.
        Assert.Equal(0, play.Ask("sendToMyself", new() { ["amount"] = 1_000L }));
        (string Cmd, ParamObject Params, ErrorCode Code)[] cases =
        [
            ("sendToFriend", new() { ["toUserId"] = other, ["amount"] = 0L }, ErrorCode.BadAmount),
            ("sendToFriend", new() { ["toUserId"] = other, ["amount"] = -5L }, ErrorCode.BadAmount),
            ("sendToFriend", new() { ["toUserId"] = other, ["amount"] = 999_001L }, ErrorCode.NotEnoughMoney),
            ("sendToFriend", new() { ["toUserId"] = 0, ["amount"] = 5L }, ErrorCode.UnknownUser),
            ("sendToFriend", new() { ["toUserId"] = me, ["amount"] = 5L }, ErrorCode.NotYourself),
            ("sendToMyself", new() { ["amount"] = -1_000L }, ErrorCode.BadAmount),
            ("sendToMyself", new() { ["amount"] = 1_000_000L }, ErrorCode.NotEnoughMoney),
            ("takeOutMoney", new() { ["packageMoney"] = 1_000L, ["count"] = -1 }, ErrorCode.BadAmount),
            ("takeOutMoney", new() { ["packageMoney"] = 1_000L, ["count"] = 2 }, ErrorCode.NotEnoughMoney),
            ("takeOutMoney", new() { ["packageMoney"] = 500L, ["count"] = 1 }, ErrorCode.NotEnoughMoney),
            ("acceptBuddy", new() { ["userId"] = other }, ErrorCode.UnknownUser),
            ("addBuddy", new() { ["userId"] = me }, ErrorCode.NotYourself),
            ("addBuddy", new() { ["userId"] = 7 }, ErrorCode.UnknownUser),
            ("receiveGiftCode", new() { ["code"] = $"{50_000_000 + me}" }, ErrorCode.NotYourself),
            ("changeLinkAccountIngamePassword", Signed("", "a").Merge(new() { ["oldPassword"] = "a", ["newPassword"] = "b" }), ErrorCode.WrongCurrentPassword),
            ("changeLinkAccountIngamePassword", new() { ["oldPassword"] = "a", ["newPassword"] = "b" }, ErrorCode.BadSignature),
            ("linkAccountIngame", Link("a@b.com", "a").Merge(new() { ["email"] = "c@d.com" }), ErrorCode.BadSignature),
            ("linkAccountIngame", Link("a@b.com", "a").Merge(new() { ["sig"] = "" }), ErrorCode.BadSignature),
        ];

        // Run in order on one account. A case that wrongly succeeded would also upset the balances
        // checked next.
        Assert.All(cases, refused => Assert.Equal((int)refused.Code, play.Ask(refused.Cmd, refused.Params)));
        // Both balances are as the first transfer left them, so no refusal took or returned
        // anything.
        Assert.Equal((999_000, 1_000), (play.World.Ledger.MoneyOf(me), play.World.Ledger[Pocket.Vault(me)]));
        Assert.Empty(play.Friends);
    }

    [Fact]
    public void What_is_given_once_is_refused_the_second_time()
    {
        using var play = Play.InLobby();
        var (one, two) = (play.World.Bots.Idle()[0].AccountId, play.World.Bots.Idle()[1].AccountId);
        // Read before the gift code is used, because a bot's purse need not hold a round sum.
        long before = play.World.Ledger.MoneyOf(one);
        (string Cmd, ParamObject First, ParamObject Second, ErrorCode Code)[] cases =
        [
            ("recvChipDaily", [], [], ErrorCode.AlreadyReceived),
            ("recvChipByIntermission", [], [], ErrorCode.NotNow),
            ("receiveGiftCode", new() { ["code"] = $"{50_000_000 + one}" }, new() { ["code"] = $"{50_000_000 + two}" }, ErrorCode.CodeUsed),
            ("addBuddy", new() { ["userId"] = one }, new() { ["userId"] = one }, ErrorCode.AlreadyAsked),
            ("linkAccountIngame", Link("a@b.com", "a"), Link("c@d.com", "b"), ErrorCode.AlreadyLinked),
        ];

        // The tuple is evaluated from left to right, so the first request is answered before the
        // second is sent. The gift code and link cases change their parameters the second time,
        // showing that the limit covers more than an exact repeat.
        Assert.All(cases, twice => Assert.Equal((0, (int)twice.Code), (play.Ask(twice.Cmd, twice.First), play.Ask(twice.Cmd, twice.Second))));
        // The player gains 30,000 over all the cases together. The bot whose code was used gains
        // 50,000 once, though a second code was tried.
        Assert.Equal((1_030_000, before + 50_000), (play.World.Ledger.MoneyOf(play.AccountId), play.World.Ledger.MoneyOf(one)));
        Assert.Equal((0, 1), (play.Me.Variables.GetInt("totalAvailableRewards"), play.Me.Variables.GetInt("totalAvailableInboxs")));
    }

    [Fact]
    public void A_player_who_leaves_a_table_broke_is_helped_three_times()
    {
        using var play = Play.InLobby();
        // Being seated takes the client to the table's scene, so that scene has to be registered
        // first.
        play.Game.AddScene(Scenes.KeloTibZal, scene => SessionScene.Equip(scene));
        var (table, ledger) = (play.World.Tables.Open("kelotibzal", 100), play.World.Ledger);
        table.KeepsBots = true;
        List<long> balances = [];
        for (int time = 0; time < 4; time++)
        {
            table.Seat(play.Me);
            // Moves the whole wallet to the house, including the help from the round before, so
            // the player leaves with nothing each time.
            ledger.Move(Pocket.Wallet(play.AccountId), Pocket.House, ledger.MoneyOf(play.AccountId), Reason.Adjustment);
            table.OnLeaveRequest(play.Me);
            // Gives the leaving and the help that follows it time to finish before the balance is
            // read.
            play.Seconds(3);
            balances.Add(ledger.MoneyOf(play.AccountId));
        }

        // The fourth departure brings nothing, so the count is kept across visits to the table.
        Assert.Equal([20_000, 20_000, 20_000, 0], balances);
    }

    [Fact]
    public void Chips_that_a_running_round_may_cost_cannot_be_given_away()
    {
        using var play = Play.InLobby();
        play.Game.AddScene(Scenes.KeloTibZal, scene => SessionScene.Equip(scene));
        var (table, ledger, friend) = (play.World.Tables.Open("kelotibzal", 100), play.World.Ledger, play.World.Accounts.Create("Friend", 0, 1).Id);
        table.AddBots(2);
        table.Seat(play.Me);
        // Waits until the stake of 100 has left the wallet, which shows that a round is running
        // with the player in it.
        play.BetLeast().Until(() => ledger[Pocket.Stake(play.AccountId)] == 100, seconds: 120);

        // With 100 already staked, another 400 must stay in the wallet: the round may cost five
        // times the stake in all.
        long spare = ledger.MoneyOf(play.AccountId) - 400;
        // One chip too many is asked for first. The refusal must move nothing, or the exact amount
        // after it would fail.
        Assert.Equal((int)ErrorCode.NotEnoughMoney, play.Ask("sendToFriend", new() { ["toUserId"] = friend, ["amount"] = spare + 1 }));
        Assert.Equal(0, play.Ask("sendToFriend", new() { ["toUserId"] = friend, ["amount"] = spare }));
    }

    [Fact]
    public void A_player_away_from_the_tables_is_told_of_new_chips_and_of_the_richest()
    {
        using var play = Play.InLobby();
        List<double> balances = [];
        using var listener = play.Inside(() => GameServerConnection.Connection).OnSuccess("updateMoney", data => balances.Add(data.GetDouble("money")));
        // Added to the starting 1,000,000, this makes the 900,000,000 that both the banner and the
        // message must show.
        play.World.Ledger.Grant(play.AccountId, 899_000_000, Reason.Adjustment);
        play.World.Reception.IsLively = true;
        play.UntilShown("TOP VIP · ထိပ်တန်း VIP: Player · 900,000,000", seconds: 160);
        // Exactly one message is expected, carrying the new balance and not the amount granted.
        Assert.Equal([900_000_000], balances);
    }

    [Fact]
    public void The_top_list_is_kept_ready_for_a_few_seconds_instead_of_being_read_for_each_request()
    {
        using var play = Play.InLobby();
        string? first = null;
        var client = play.Inside(() => GameServerConnection.Connection);
        using var listener = client.OnSuccess("topVip", data => first = data.GetArray<ParamObject>("lVip")![0].GetString("fullName"));
        string Ask()
        {
            // Cleared before each request, so the wait below ends on a new answer and not on the
            // previous one.
            first = null;
            client.SendToZone("topVip", []);
            play.Until(() => first is not null, seconds: 1);
            return first!;
        }

        string before = Ask();
        play.World.Ledger.Grant(play.World.Accounts.Create("Rich", 0, 1).Id, 9_000_000_000, Reason.Adjustment);
        // The new account is already the richest, but the list still comes from the copy made for
        // the first request.
        Assert.Equal(before, Ask());
        // Long enough for that copy to expire, so the next request reads the accounts again.
        play.Seconds(5);
        Assert.Equal("Rich", Ask());
    }

    [Fact]
    public void Names_that_could_pass_for_another_are_refused()
    {
        using var play = Play.InLobby();
        // Characters that are invisible or change the reading direction, a no-break space and a
        // control character. Such names can look the same as another on screen while differing in
        // their code points.
        string[] refused = ["Ann\u202Eyx", "An\u200Bn", "Ann\u2066e", "Ann\u200F", "\u3164\u3164", "Ann\u00A0B", "An\u0007n", "Ann\uFEFF"];
        Assert.All(refused, name => Assert.Equal((int)ErrorCode.BadName, play.Ask("changeName", new() { ["name"] = name })));
        // Burmese letters, their combining marks and an ordinary space must still be allowed.
        Assert.Equal(0, play.Ask("changeName", new() { ["name"] = "မောင် Ann" }));
    }

    [Fact]
    public void Names_that_read_as_the_house_s_are_refused_and_names_near_it_are_not()
    {
        using var play = Play.InLobby();
        // Variants by case, spacing, punctuation, digits for letters, Cyrillic and Greek
        // look-alikes, full-width and mathematical letters, accents, and words added before or
        // after. They have to be reduced to one form before they are compared.
        string[] houses =
        [
            "Kelo Tib Zal", "kelo tib zal", "KELOTIBZAL", "Kelo  Tib   Zal", "Kelo.Tib_Zal", "K3lo T1b Za1", "Kel0 Tib Z@l",
            "K\u0435lo Tib Zal", "\u039aelo Tib Zal", "\uFF2B\uFF45\uFF4C\uFF4F Tib Zal", "K\u00E9lo T\u00EDb Z\u00E1l", "Kelo Tib Zal Team", "The KeloTibZal", "Kelo\u00B7Tib\u0301 \U0001D419al",
        ];
        Assert.All(houses, name => Assert.Equal((int)ErrorCode.NameTaken, play.Ask("changeName", new() { ["name"] = name })));
        play.SetMoney(play.Me, 10_000);
        // One word alone, the words in another order and a single different letter all pass, so
        // the comparison wants the full name in sequence.
        Assert.All(["Kelo Fan", "Zal Tib Kelo", "Kelo Tip Zal"], name => Assert.Equal(0, play.Ask("changeName", new() { ["name"] = name })));
    }

    [Fact]
    public void A_name_whose_bytes_are_not_text_is_refused()
    {
        using var play = Play.InLobby();
        // In UTF-8, C3 opens a two-byte character but 28 cannot continue it, so the bytes are not
        // valid text. The spoilt name is five bytes long like the real one, so any lengths written
        // in the frame still hold.
        byte[] sent = "Anné"u8.ToArray(), spoilt = [.. "Ann"u8, 0xC3, 0x28];
        play.Network.TamperOutgoing = frame =>
        {
            // Frames that do not contain the name go out unchanged.
            int at = frame.AsSpan().IndexOf(sent);
            return [at < 0 ? frame : [.. frame[..at], .. spoilt, .. frame[(at + sent.Length)..]]];
        };
        Assert.Equal((int)ErrorCode.BadName, play.Ask("changeName", new() { ["name"] = "Anné" }));

        play.Network.TamperOutgoing = null;
        // The same name succeeds once the frames are left alone, so it was the bytes that were
        // refused and not the letters.
        Assert.Equal(0, play.Ask("changeName", new() { ["name"] = "Anné" }));
        Assert.Equal("Anné", play.World.Accounts.Get(play.AccountId).FullName);
    }

    [Fact]
    public void Passwords_are_stretched_on_the_world_only_a_few_times_a_second()
    {
        using var play = Play.InLobby();
        const string Email = "a@b.com";
        // Signs with the same old password that it sends, so the signature is valid and only the
        // password itself can be wrong.
        ParamObject Change(string old) => Signed(Email, old).Merge(new() { ["oldPassword"] = old, ["newPassword"] = "c" });
        var (wrong, tooSoon) = ((int)ErrorCode.WrongCurrentPassword, (int)ErrorCode.TooManyTries);

        // The account's own tries are far from spent: it is the world's time that is.
        Assert.Equal(0, play.Ask("linkAccountIngame", Link(Email, "a")));
        // Linking has used one stretch and the first wrong password uses the second, so the next
        // try is turned away before its password is judged.
        Assert.Equal((wrong, tooSoon), (play.Ask("changeLinkAccountIngamePassword", Change("x")), play.Ask("changeLinkAccountIngamePassword", Change("y"))));
        play.Seconds(1);
        // After a second there is room for two more: one wrong password, then the right one.
        Assert.Equal((wrong, 0), (play.Ask("changeLinkAccountIngamePassword", Change("z")), play.Ask("changeLinkAccountIngamePassword", Change("a"))));
    }

    [Fact]
    public void Guesses_and_empty_passwords_take_none_of_the_worlds_stretches_from_the_other_players()
    {
        // One rig means one world, so the three players draw on the same allowance of stretches.
        using var rig = new Rig();
        using var guesser = Play.InLobby(new() { Rig = rig });
        using var spoiler = Play.InLobby(new() { Rig = rig });
        using var other = Play.InLobby(new() { Rig = rig });
        Assert.Equal(0, guesser.Ask("linkAccountIngame", Link("g@b.com", "a")));
        ParamObject Change(string email, string old, string chosen = "c") => Signed(email, old).Merge(new() { ["oldPassword"] = old, ["newPassword"] = chosen });

        // Ten tries a second for 20 s. His account's own waits let the guesser stretch only after his fifth try, at 0.4 s,
        // and 1, 2, 4 and 8 s after each next one: at 1.4, 3.4, 7.4 and 15.4 s, and not again until 31.4 s.
        for (int n = 0; n < 200; n++)
        {
            guesser.Ask("changeLinkAccountIngamePassword", Change("g@b.com", $"x{n}"));
            // The old password is right but the new one is empty, so it has to be refused before
            // it costs a stretch. The spoiler's empty password below tests the same for linking.
            guesser.Ask("changeLinkAccountIngamePassword", Change("g@b.com", "a", chosen: ""));
            spoiler.Ask("linkAccountIngame", Link("s@b.com", ""));
            guesser.Seconds(0.1);
        }

        // Asked straight after the flood, without a pause. Linking and changing take a stretch
        // each, so both must still be free for this player.
        Assert.Equal(
            [0, 0],
            [other.Ask("linkAccountIngame", Link("o@b.com", "a")), other.Ask("changeLinkAccountIngamePassword", Change("o@b.com", "a"))]);
    }

    /// <summary>
    /// The plain fields are added after signing. Tests make a bad signature by merging another
    /// value over the result, since the later value replaces the earlier one.
    /// </summary>
    private static ParamObject Link(string email, string password) => Signed(email, password).Merge(new() { ["email"] = email, ["password"] = password });

    /// <summary>
    /// Signs for a fixed device "pc" and first login "7". The second hash covers device, email,
    /// password, time and first hash in exactly that order, followed by its own salt. The server
    /// must join them in the same way, so a change of order here makes the signed requests fail.
    /// </summary>
    private static ParamObject Signed(string email, string password)
    {
        string sig = SharedSettings.Md5($"pc7{SharedSettings.PlayNowSalt}");
        string totalSig = SharedSettings.Md5($"pc{email}{password}7{sig}{SharedSettings.SignatureSalt}");
        return new() { ["deviceId"] = "pc", ["timeFirstLogin"] = "7", ["sig"] = sig, ["totalSig"] = totalSig };
    }

    [Fact]
    public void Bots_keep_their_purses_from_launch_to_launch_and_a_rich_player_ranks_among_them()
    {
        // Kept on disk, because the accounts and balances have to outlive the restart.
        using var rig = new Rig(onDisk: true);
        int rich = rig.World.Accounts.Create("Rich Player", 0, 5).Id;
        rig.World.Ledger.Grant(rich, 105_000_000, Reason.Adjustment);
        // Seats four bots at each stake of each game, then reads the ranking. It goes through
        // rig.World on each call, so after the restart it works on the world of that moment.
        List<string> Launch()
        {
            foreach (var game in TableHall.Games)
            {
                Array.ForEach(TableHall.Stakes, stake => rig.World.Tables.Open(game.Id, stake).AddBots(4));
            }

            return [.. rig.World.Standings.Top.Select(entry => $"{entry.Account.FullName} {entry.Money}")];
        }

        var first = Launch();
        rig.RestartServer();
        // Compares names, sums and order, so the restart must bring back the same bots with the
        // same purses.
        Assert.Equal(first, Launch());
        // The exact sum shows that opening the tables left the player's own balance untouched.
        Assert.Contains("Rich Player 105000000", first);
    }
}
