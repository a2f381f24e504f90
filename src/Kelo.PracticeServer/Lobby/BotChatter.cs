namespace Kelo.PracticeServer.Lobby;

/// <summary>Bots that talk in the lobby's chat while a player is there to read them.</summary>
internal sealed class BotChatter(PracticeWorld world, Reception reception)
{
    private static readonly (double Least, double Most) PauseSeconds = (20, 45);

    private static readonly string[] SmallTalk =
        ["Hi everyone!", "Good luck at the tables", "Two naturals in a row!", "Who is up for Kelo?", "အားလုံး မင်္ဂလာပါ", "ဒီနေ့ ကံကောင်းတယ်", "လာကစားကြမယ်"];

    public void Install()
    {
        world.Zone.LoggingIn += OpenTalk;
        reception.Every(() => world.Random.Between(PauseSeconds.Least, PauseSeconds.Most), Chatter);
    }

    // The first bots appear here, in time for the top list that the preload fetches.
    private void OpenTalk(ServerUser user)
    {
        if (reception.IsLively && !user.IsBot && world.Chat.History.Length == 0)
        {
            world.Bots.Idle().Zip(SmallTalk.Where((_, index) => index % 2 == 0)).ToList().ForEach(line => world.Chat.Say(line.First, line.Second));
        }
    }

    private void Chatter()
    {
        if (world.Chat.Room.Users.Any(user => !user.IsBot))
        {
            world.Chat.Say(world.Random.Pick(world.Bots.Idle()), world.Random.Pick(SmallTalk));
        }
    }
}
