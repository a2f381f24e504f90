using Kelo.Client.Core;
using Kelo.Client.Table;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Zone;

namespace Kelo.Harness;

public sealed partial class Play
{
    /// <summary>The practice table at which the player sits.</summary>
    public Table Table => TableHall.Of(Me) ?? throw new HarnessFailure("The player sits at no table.");

    /// <summary>The scripted table at which the player sits.</summary>
    public ScriptedTable Server => Me.Room?.Logic as ScriptedTable ?? throw new HarnessFailure("The player sits at no scripted table.");

    /// <summary>A new player at a practice table of his own, in seat 1, among bots that stay.</summary>
    /// <param name="arrange">Sets the table up before its first round.</param>
    public static Play AtTable(string gameId, int seats = 0, int bots = 3, int stake = 1000, PlayOptions? options = null, Action<Play, Table>? arrange = null)
    {
        var play = InLobby(options).OpenTableList(gameId);
        var table = play.World.Tables.Open(gameId, stake, seats);
        table.KeepsBots = true;
        play.World.Ledger.Grant(play.Me.AccountId, Math.Max(0, table.MinMoney - play.World.StartingChips), Reason.Adjustment);
        table.Seat(play.Me);
        table.AddBots(bots);
        arrange?.Invoke(play, table);
        return play.UntilTable(gameId);
    }

    /// <summary>A new player in seat 1 of a table that does only what the test tells it to. The others sit in seats 2 and up.</summary>
    /// <param name="arrange">Sets variables before the player arrives.</param>
    public static Play AtScriptedTable(string gameId, int seats = 5, int others = 2, PlayOptions? options = null, Action<ScriptedTable>? arrange = null)
    {
        var play = InLobby(options);
        var table = new ScriptedTable(play, gameId, seats, others);
        arrange?.Invoke(table);
        table.Room.Add(play.Me, playerId: 1);
        return play.UntilTable(gameId);
    }

    /// <summary>The player of a room whose stake is labelled at a point, which is where his result comes up too.</summary>
    public int PlayerLabelledAt(ServerRoom room, Vector2 point)
    {
        var layout = SeatLayout.For(room.MaxUsers);
        return room.Users.MinBy(user => (layout[(user.PlayerId - Me.PlayerId + room.MaxUsers) % room.MaxUsers].ChipLabel - point).Length())!.PlayerId;
    }

    /// <summary>The seat view of a player at the table.</summary>
    public PlayerController SeatOf(ServerUser user) =>
        Game.Scene.Descendants().OfType<PlayerController>().FirstOrDefault(seat => seat.PlayerUser.Id == user.Id)
        ?? throw new HarnessFailure($"Seat {user.PlayerId} is not shown. {Scene} shows: {string.Join(" | ", Texts)}");

    /// <summary>The amount that a player's seat reads.</summary>
    public long MoneyShown(ServerUser user) => Amount(SeatOf(user).Descendants().OfType<Label>().Single(label => label.Name == "Money"));

    /// <summary>The amount that the label of that name reads.</summary>
    public long Amount(string name) => Amount(Find(name) as Label ?? throw new HarnessFailure($"No label {name} on screen."));

    /// <summary>Has the house bring a wallet to an amount.</summary>
    public void SetMoney(ServerUser user, long money)
    {
        var wallet = Pocket.Wallet(user.AccountId);
        World.Ledger.Move([new(wallet, Pocket.House, World.Ledger[wallet], Reason.Adjustment), new(Pocket.House, wallet, money, Reason.Adjustment)]);
    }

    private static long Amount(Label label) => long.Parse(string.Concat(label.Text.Where(c => char.IsAsciiDigit(c) || c == '-')));

    private Play UntilTable(string gameId) => UntilScene(Inside(() => LobbyManager.Instance.GetSceneGame(gameId))).Frames(3);
}
