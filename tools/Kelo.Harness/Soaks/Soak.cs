using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;

namespace Kelo.Harness.Soaks;

/// <summary>Plays whole rounds with random clicks and checks, after each, that the screen agrees with the server.</summary>
public sealed class Soak
{
    private const int Stake = 1000;
    private const double LongestRound = 300;
    private const int RoundsToRecover = 3;
    private const int MeasuredFrom = 40;
    private const double ComingBackSeconds = 2 * ConstantData.TIMEOUT; // an answer that never comes, then the login after it
    private const long MemoryLeeway = 3 << 19; // what the caches of shaped texts and pictures take as they fill

    private static SoakGame[] Games =>
    [
        new(LobbyManager.GAME_KELOTIBZAL, BankerSoak.Check),
        new(LobbyManager.GAME_HILO, DiceSoak.Check),
        new(LobbyManager.GAME_BAUCUA, DiceSoak.Check),
        new(LobbyManager.GAME_SAMGONG, BankerSoak.Check),
        new(LobbyManager.GAME_POKDENG, BankerSoak.Check),
        NineKSoak.Of(LobbyManager.GAME_9K),
        NineKSoak.Of(LobbyManager.GAME_9K2),
    ];

    // The player stays at his table.
    private static readonly string[] Avoided = ["Lobby", "Change room", "Share"];

    private readonly SoakGame game;
    private readonly Play play;
    private readonly Table table;
    private readonly Random random;
    private readonly string tableScene;
    private readonly Books books;
    private readonly StuckWatch stuck;
    private readonly List<(int Nodes, int Tasks, long Bytes)> sizes = [];

    private Soak(SoakGame game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        var seatCounts = TableHall.Games.Single(kind => kind.Id == game.Id).SeatCounts;
        int seats = seatCounts[Math.Abs(seed % seatCounts.Count)];
        play = Play.AtTable(game.Id, seats, bots: seats - 2, Stake, new() { Seed = seed });
        (table, tableScene) = (play.Table, play.Scene);
        table.KeepsBots = false;
        (books, stuck) = (new Books(play.World, table), new StuckWatch(play));
    }

    /// <param name="withFaults">Spoils the traffic a round at a time, and checks the screen after each round played without faults.</param>
    public static void Run(string gameId, int rounds, int seed, bool withFaults)
    {
        var game = Array.Find(Games, known => known.Id == gameId) ?? throw new HarnessFailure($"The games are {string.Join(", ", Games.Select(known => known.Id))}.");
        var soak = new Soak(game, seed);
        using (soak.play)
        {
            string faults = withFaults ? soak.PlayWithFaults(rounds) : soak.PlayChecked(rounds);
            Console.WriteLine($"{gameId}, seed {seed}: {rounds} rounds, {soak.play.Network.SentCount("ext")} requests ({soak.stuck}), {faults}");
        }
    }

    private string PlayChecked(int rounds)
    {
        for (int round = 0; round < rounds; round++)
        {
            PlayRound(() => game.EachFrame?.Invoke(play, table));
            CheckBooks();
            Check();
            sizes.Add((play.Game.Root.Descendants().Count(), play.Game.TaskCount, rounds < MeasuredFrom ? 0 : GC.GetTotalMemory(forceFullCollection: true)));
        }

        // Open panels and bubbles come and go, so the quietest late round is held against the busiest early one.
        var (early, late) = (sizes[..Math.Max(1, rounds / 2)], sizes[(rounds * 3 / 4)..]);
        var (nodes, tasks, bytes) = (late.Min(size => size.Nodes), late.Min(size => size.Tasks), late.Min(size => size.Bytes));
        HarnessFailure.Unless(rounds < MeasuredFrom || nodes <= early.Max(size => size.Nodes), $"The nodes have grown to {nodes}.");
        HarnessFailure.Unless(rounds < MeasuredFrom || tasks <= early.Max(size => size.Tasks), $"The tasks have grown to {tasks}.");
        long grown = bytes - early.Max(size => size.Bytes);
        HarnessFailure.Unless(rounds < MeasuredFrom || grown <= MemoryLeeway, $"The managed memory has grown by {grown / 1024} KB to {bytes / 1024} KB.");
        return $"{nodes} nodes, {tasks} tasks{(rounds < MeasuredFrom ? "" : $" and {bytes / (1 << 20)} MB")} at the end";
    }

    /// <summary>
    /// Lets the saboteur loose for a round, then holds him back until a round has passed without faults, and checks the screen
    /// after it. A client that is still on its way back to the table is given its time-outs before it counts as lost.
    /// </summary>
    private string PlayWithFaults(int rounds)
    {
        var saboteur = new Saboteur(play, random);
        int screened = 0;
        for (int round = 0; round < rounds; round++)
        {
            double startedAt = play.Game.Time;
            PlayRound(saboteur.Step);
            CheckBooks();
            bool isChecked = !saboteur.IsLoose && saboteur.QuietSince < startedAt
                && (play.Scene == tableScene || play.Game.Time - saboteur.QuietSince > ComingBackSeconds);
            if (isChecked)
            {
                Check();
                screened++;
            }

            saboteur.IsLoose = isChecked && round < rounds - 1;
        }

        saboteur.Stop();
        for (int round = 0; round < RoundsToRecover; round++)
        {
            PlayRound(() => { });
            CheckBooks();
        }

        Check();
        var zone = play.World.Zone;
        return $"{saboteur}; the server refused {zone.Refusals} requests and ended {zone.BadFrames} sessions for bad frames; {screened + 1} rounds checked on screen";
    }

    private void PlayRound(Action eachFrame)
    {
        int played = table.RoundsPlayed;
        double deadline = play.Game.Time + LongestRound;
        if (play.World.Zone.Users.FirstOrDefault(user => !user.IsBot) is { } me && play.World.Ledger.MoneyOf(me.AccountId) < 100L * table.Stake)
        {
            play.World.Ledger.Grant(me.AccountId, 400L * table.Stake, Reason.Adjustment);
        }

        while (table.RoundsPlayed == played)
        {
            if (play.Game.Time > deadline)
            {
                throw new HarnessFailure($"Round {played + 1} is stuck. {play.Scene} shows: {string.Join(" | ", play.Texts)}");
            }

            play.Frames(1);
            stuck.EachFrame();
            eachFrame();
            if (random.Next(20) == 0 && table.RoundsPlayed == played)
            {
                Act();
            }
        }
    }

    /// <summary>One random deed. It takes no frames of its own, so the end of a round is never missed.</summary>
    private void Act()
    {
        if (play.Scene != tableScene)
        {
            FindTheWayBack();
            return;
        }

        // A flood leaves a pile of notices, and the OK of each lies under the pointer that closed the one before, where a click
        // that follows at once is held; a player answers them one by one with Enter.
        if (play.Visible<PopupErrorScript>().Count > 1)
        {
            play.Game.Input.KeyDown(Key.Enter);
            return;
        }

        var controls = play.Clickable().FindAll(control => !Avoided.Contains((control as Button)?.Caption?.Text ?? control.Name));

        // A panel is soon closed again, or most rounds would be played behind one.
        var chosen = controls.Find(control => control.Name == "Close" && random.Next(2) == 0) ?? controls.ElementAtOrDefault(random.Next(controls.Count));
        if (chosen is not null)
        {
            Use(chosen, drag: random.Next(4) == 0 || chosen is HitArea ? new Vector2(random.Next(-20, 90), 0) : Vector2.Zero);
        }
    }

    private void FindTheWayBack()
    {
        if (play.Scene is Scenes.Lobby or Scenes.GameLobby && play.World.Zone.Users.FirstOrDefault(user => !user.IsBot) is { IsOnline: true, Room.IsGame: false } me)
        {
            if (!table.Room.IsFull && play.World.Ledger.MoneyOf(me.AccountId) >= table.MinMoney)
            {
                table.Seat(me);
            }
        }
        else if (play.Clickable().Find(control => control.Name is "OK" or "PlayNow") is { } button)
        {
            Use(button, Vector2.Zero);
        }
    }

    private void Use(Control control, Vector2 drag)
    {
        var (input, point) = (play.Game.Input, play.PointOf(control));
        input.PointerDown(point);
        input.PointerMove(point + drag);
        input.PointerUp(point + drag);
        input.TextInput("hi");
    }

    private void CheckBooks()
    {
        books.Check($"In round {table.RoundsPlayed}", table.RoundsPlayed);
        stuck.EndOfRound(table.RoundsPlayed);
    }

    private void Check()
    {
        var ledger = play.World.Ledger;
        HarnessFailure.Unless(play.Scene == tableScene, $"After round {table.RoundsPlayed} the player is in {play.Scene}, which shows: {string.Join(" | ", play.Texts)}");
        HarnessFailure.Unless(ledger.Total == 0, $"The chips add up to {ledger.Total}.");
        foreach (var user in table.Room.Users)
        {
            long shown = play.MoneyShown(user), held = ledger.MoneyOf(user.AccountId);
            HarnessFailure.Unless(shown == held, $"After round {table.RoundsPlayed} seat {user.PlayerId} shows {shown} but holds {held}.");
        }

        game.Check(play, table, table.Room.Users.Sum(user => ledger[Pocket.Stake(user.AccountId)]));
        ScreenTexts.Check(play, $"After round {table.RoundsPlayed}");
    }
}
