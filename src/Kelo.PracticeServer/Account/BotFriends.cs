/*
 * Keeps a lone player company with bots. Install hooks logins, friend requests and private
 * messages, and starts an endless routine on the timeline. The first login at a lively time hands
 * out friends and requests, once per account; requests to bots and lines to them are answered
 * after a random delay. Every two seconds the routine looks at online players outside game rooms
 * and seats one bot friend of each, unless one is at a table already.
 */
using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.AccountServices;

/// <summary>Company for a lone player: bots that are his friends, ask to be, answer his lines and sit where he can join them.</summary>
internal sealed class BotFriends(PracticeWorld world)
{
    private const int FirstFriends = 4;
    private const int FirstRequests = 2;
    private const double SeatingSeconds = 2;
    private const string GameId = "kelotibzal";
    private const int Stake = 1_000;

    private static readonly string[] Answers =
    [
        "Hi! Good to see you.", "Come and play a round with me!", "I drew a nine just now.", "The cards are kind today.",
        "Have you taken your daily gift?", "Ha ha, good luck!",
    ];

    private static readonly string[] MyanmarAnswers = ["မင်္ဂလာပါ!", "တစ်ပွဲလောက် လာကစားပါဦး။", "ဒီနေ့ ဖဲကောင်းတယ်။", "ကံကောင်းပါစေ!"];

    public void Install()
    {
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS introductions (account INTEGER PRIMARY KEY)");
        world.Zone.LoggingIn += Introduce;
        world.Zone.Buddies.MessageSent += Answer;
        world.Friends.Asked += Accept;
        world.Timeline.Run(SeatFriends());
    }

    /// <summary>
    /// Two free places, one for the bot and one for the player who may follow: with 7 places, 5
    /// users pass and 6 do not.
    /// </summary>
    private static bool HasRoomForTwo(Table table) =>
        table is { IsAwake: false, KeepsBots: false, Stake: Stake, Room.GroupId: GameId } && table.Room.MaxUsers - table.Room.Users.Count >= 2;

    private void Introduce(ServerUser user)
    {
        if (user.IsBot)
        {
            return;
        }

        world.Database.InTransaction(() =>
        {
            // Only the first insert for an account changes a row, so later logins add nothing.
            // While the reception is not lively no row is written, and the introduction stays open
            // for a later login.
            if (world.Reception.IsLively && world.Database.Execute($"INSERT OR IGNORE INTO introductions VALUES ({user.AccountId})") == 1)
            {
                var bots = world.Bots.Idle();
                // Needs at least six idle bots, so that the two slices share none: Ask refuses a
                // pair who are friends already.
                bots[..FirstFriends].ForEach(bot => world.Friends.Add(user.AccountId, bot.AccountId));
                bots[^FirstRequests..].ForEach(bot => world.Friends.Ask(bot.AccountId, user.AccountId));
            }
        });

        // This brings the bots of earlier runs online. A restart may have come between a request to one and its answer.
        world.Bots.All.ToList().ForEach(bot => world.Friends.TryAccept(bot.AccountId, user.AccountId));
    }

    private void Accept(int sender, int recipient)
    {
        if (world.Accounts.Get(recipient).IsBot)
        {
            // The request is looked up again when the delay ends, so one that is gone by then has
            // no effect.
            world.Timeline.After(world.Random.Between(1.5, 3), () => world.Friends.TryAccept(recipient, sender));
        }
    }

    private void Answer(ServerUser sender, ServerUser recipient, string text)
    {
        // Only a human's line to a bot is answered, so two bots cannot keep each other talking.
        if (recipient.IsBot && !sender.IsBot)
        {
            string answer = world.Random.Pick(text.Any(letter => letter is >= '\u1000' and <= '\u109f') ? MyanmarAnswers : Answers);
            world.Timeline.After(
                world.Random.Between(1, 2.5),
                () => world.Zone.Buddies.SendMessage(recipient, sender.Name, answer, new() { ["SendToBuddy"] = sender.AccountId }));
        }
    }

    private IEnumerable<Pause> SeatFriends()
    {
        while (true)
        {
            yield return new Pause(SeatingSeconds);
            // Works on a copy of the list, since seating and adding bots may change who is in the
            // zone.
            world.Zone.Users.Where(user => user is { IsBot: false, IsOnline: true, Room: not { IsGame: true } }).ToList().ForEach(SeatFriendOf);
        }
    }

    private void SeatFriendOf(ServerUser player)
    {
        var bots = world.Friends.FriendsOf(player.AccountId).Select(world.Zone.FindUser).OfType<ServerUser>().Where(friend => friend.IsBot).ToList();
        if (bots.Count > 0 && bots.TrueForAll(bot => TableHall.Of(bot) is null))
        {
            var table = world.Tables.All.FirstOrDefault(HasRoomForTwo) ?? world.Tables.Open(GameId, Stake, seats: 7);
            world.Bots.Fund(bots[0], Stake);
            table.Seat(bots[0]);
            // Aims at three in the room: if only the friend sits there, 3 - 1 = 2 more bots join
            // him.
            table.AddBots(3 - table.Room.Users.Count);
        }
    }
}
