using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Zone;

namespace Kelo.Tests.PracticeServer;

/// <summary>The house's limits, asked of the server directly, as a client that hides nothing could.</summary>
public sealed class HouseLimitTests
{
    private const ErrorCode Taken = 0;

    /// <summary>
    /// Each row: the game, a request (to the zone when it is an account's), and its answer, in the order sent. The player has
    /// 100,000 at the banker table against a bank of 20,000, 50,000 before the ante of 1,000 at 9K, and 10,000 at the dice.
    /// </summary>
    private static readonly (string Game, string Cmd, ParamObject Params, ErrorCode Answer)[] Limits =
    [
        ("kelotibzal", "playerBet", new() { ["amount"] = 999L }, ErrorCode.BadAmount), // below the stake
        ("kelotibzal", "playerBet", new() { ["amount"] = 20_001L }, ErrorCode.BadAmount), // beyond the bank
        ("kelotibzal", "playerBet", new() { ["amount"] = 10_000L }, Taken),
        ("kelotibzal", "sendToMyself", new() { ["amount"] = 1_000L }, ErrorCode.NotNow),

        // A loser pays up to five times his bet: 40,000 of the 90,000 left are kept for the round.
        ("kelotibzal", "sendToFriend", new() { ["amount"] = 50_001L }, ErrorCode.NotEnoughMoney),
        ("kelotibzal", "sendToFriend", new() { ["amount"] = 50_000L }, Taken),

        ("9k", "raise", new() { ["money"] = 0L }, ErrorCode.BadAmount),
        ("9k", "raise", new() { ["money"] = 49_001L }, ErrorCode.NotEnoughMoney),
        ("9k", "sendToMyself", new() { ["amount"] = 1_000L }, ErrorCode.NotNow),

        ("hilo", "sendBetInfo", new() { ["door"] = 99, ["money"] = 100L, ["count"] = 1 }, ErrorCode.BadRequest),
        ("hilo", "sendBetInfo", new() { ["door"] = 0, ["money"] = 100L, ["count"] = 0 }, ErrorCode.BadAmount),
        ("hilo", "sendBetInfo", new() { ["door"] = 0, ["money"] = 1_000L, ["count"] = 11 }, ErrorCode.NotEnoughMoney),
        ("hilo", "sendBetInfo", new() { ["door"] = 0, ["money"] = 1_000L, ["count"] = 6 }, Taken),
        ("hilo", "doubleBet", [], ErrorCode.NotEnoughMoney), // 6,000 more with 4,000 left
        .. Enumerable.Repeat(("hilo", "sendBetInfo", new ParamObject { ["door"] = 1, ["money"] = 100L, ["count"] = 1 }, Taken), 19),
        ("hilo", "sendBetInfo", new() { ["door"] = 1, ["money"] = 100L, ["count"] = 1 }, ErrorCode.NotAllowed), // the 21st bet
        ("hilo", "sendToMyself", new() { ["amount"] = 1_000L }, ErrorCode.NotNow),
    ];

    [Theory]
    [InlineData("kelotibzal", 40_000, 10_000)]
    [InlineData("9k", 49_000, 1_000)]
    [InlineData("hilo", 2_100, 7_900)]
    public void Every_house_limit_is_kept_by_the_server(string game, long wallet, long staked)
    {
        long money = game switch { "kelotibzal" => 100_000, "9k" => 50_000, _ => 10_000 };
        using var play = Play.AtTable(game, seats: 5, bots: 2, arrange: (play, _) => play.SetMoney(play.Me, money));
        switch (game)
        {
            case "kelotibzal":
                play.UntilState(BankerState.PlayerBet);
                break;
            case "9k":
                play.Until(play.IsMyTurn, seconds: 60);
                break;
            default:
                play.Until(() => play.Dice().TakesBets, seconds: 40);
                break;
        }

        var rows = Limits.Where(row => row.Game == game).ToList();
        var answers = rows.Select(row => row.Cmd is "sendToMyself" or "sendToFriend" ? Ask(play, row.Cmd, row.Params) : Answer(play, row.Cmd, row.Params)).ToList();

        Assert.Equal(rows.Select(row => $"{row.Cmd} {row.Answer}"), rows.Select((row, index) => $"{row.Cmd} {answers[index]}"));
        var ledger = play.World.Ledger;
        Assert.Equal((wallet, staked, 0L), (ledger.MoneyOf(play.Me.AccountId), ledger[Pocket.Stake(play.Me.AccountId)], ledger[Pocket.Vault(play.Me.AccountId)]));
    }

    private static ErrorCode Answer(Play play, string cmd, ParamObject parameters)
    {
        try
        {
            play.Table.OnRequest(new Request(play.Me, cmd, parameters));
            return Taken;
        }
        catch (Refusal refusal)
        {
            return refusal.Code;
        }
    }

    /// <summary>Asks through the client, as the account's commands go to the zone. A gift goes to a bot at the table.</summary>
    private static ErrorCode Ask(Play play, string cmd, ParamObject parameters)
    {
        int? code = null;
        var client = play.Inside(() => GameServerConnection.Connection);
        var sent = new ParamObject().Merge(parameters);
        if (cmd == "sendToFriend")
        {
            sent["toUserId"] = play.Table.Room.Users.First(user => user.IsBot).AccountId;
        }

        using var listener = client.OnReply(cmd, reply => code = reply.ErrorCode);
        client.SendToZone(cmd, sent);
        play.Until(() => code is not null, seconds: 1);
        return (ErrorCode)code!.Value;
    }
}
