namespace Kelo.PracticeServer.Tables;

/// <summary>The bots: ordinary accounts that are always online. More are made as tables need them.</summary>
public sealed class BotPool(PracticeWorld world)
{
    private const int Portraits = 12;
    private const int KeptIdle = 8;

    /// <summary>A bot sits down with at least this many stakes: enough for a bank and some bets.</summary>
    private const int LeastStakes = 60;

    private static readonly string[] Firsts = ["Aung", "Hnin", "Kyaw", "May", "Min", "Nanda", "Su", "Thiri", "Tun", "Wai", "Yadana", "Zaw", "Khin", "Myo", "Phyu", "Soe"];
    private static readonly string[] Seconds = ["Aye", "Hla", "Htet", "Lin", "Moe", "Naing", "Oo", "San", "Thu", "Win", "Yi", "Zin", "Mon", "Nyo"];
    private static readonly string[] MyanmarFirsts = ["မေ", "စု", "ကျော်", "နှင်း", "ဇော်", "ခင်"];
    private static readonly string[] MyanmarSeconds = ["သူ", "မြတ်", "ဝင်း", "အေး", "လင်း"];

    private readonly HashSet<string> namesAsSeen = [];
    private List<ServerUser>? bots;

    /// <summary>Every bot so far, those of earlier runs first.</summary>
    public IReadOnlyList<ServerUser> All => Bots;

    private List<ServerUser> Bots => bots ??= [.. world.Accounts.All().Where(account => account.IsBot).Select(Distinguish).Select(account => world.Zone.AddBot(account.Id, account.Name))];

    /// <summary>The bots that sit at no table; there are always a few.</summary>
    public List<ServerUser> Idle()
    {
        var idle = Bots.FindAll(bot => bot.Room is not { IsGame: true });
        while (idle.Count < KeptIdle)
        {
            idle.Add(Create());
        }

        return idle;
    }

    /// <summary>An idle bot with the chips for a stake: the poorest who can afford it, so that the rich are left for the big tables.</summary>
    public ServerUser Hire(long stake)
    {
        var idle = Idle();
        var bot = idle.Where(bot => MoneyOf(bot) >= LeastStakes * stake).MinBy(MoneyOf) ?? idle.MaxBy(MoneyOf)!;
        Fund(bot, stake);
        return bot;
    }

    /// <summary>Has the house top up a purse too small for a stake. What a bot wins he keeps, so purses last and the rich stay rich.</summary>
    public void Fund(ServerUser bot, long stake)
    {
        long money = MoneyOf(bot);
        if (money < LeastStakes * stake)
        {
            world.Ledger.Move(Pocket.House, Pocket.Wallet(bot.AccountId), (stake * world.Random.Next(LeastStakes, 2 * LeastStakes)) - money, Reason.BotPurse);
        }
    }

    private long MoneyOf(ServerUser bot) => world.Ledger.MoneyOf(bot.AccountId);

    private ServerUser Create()
    {
        var random = world.Random;
        var account = world.Accounts.Create(FreeName(), random.Next(Portraits), vip: random.Next(10), isBot: true);
        world.Ledger.Grant(account.Id, 1000L * random.Next(100, 3000), Reason.BotPurse);
        Bots.Add(world.Zone.AddBot(account.Id, account.Name));
        return Bots[^1];
    }

    /// <summary>Renames a bot of an earlier run whose name reads on a seat like an older bot's.</summary>
    private Account Distinguish(Account bot)
    {
        if (!namesAsSeen.Add(AsSeen(bot.FullName)))
        {
            bot = bot with { FullName = FreeName() };
            world.Accounts.Update(bot);
        }

        return bot;
    }

    /// <summary>A name that nobody has and that no bot's name reads like on a seat, from now on taken.</summary>
    private string FreeName()
    {
        var random = world.Random;
        var names = Enumerable.Range(0, 20).Select(_ =>
            random.Next(6) == 0 ? random.Pick(MyanmarFirsts) + random.Pick(MyanmarSeconds) : $"{random.Pick(Firsts)} {random.Pick(Seconds)}");
        string name = names.Concat(EveryName()).First(candidate => !namesAsSeen.Contains(AsSeen(candidate)) && !world.Accounts.IsFullNameTaken(candidate));
        namesAsSeen.Add(AsSeen(name));
        return name;
    }

    // Our names are short enough that the client's cut between letters and between syllables fall at the same place. The
    // ellipsis is left out: a name cut to another's whole reads like it.
    private static string AsSeen(string name) => SeatName.Kept(name, (text, length) => text[..length]);

    // Busy tables hire more bots than the random picks can name, so the picks end in a fixed sweep of every name, and then
    // in numbered names short enough to be seen whole.
    private static IEnumerable<string> EveryName() =>
        Firsts.SelectMany(first => Seconds.SelectMany(second => new[] { $"{first} {second}", $"{second} {first}" }))
            .Concat(MyanmarFirsts.SelectMany(first => MyanmarSeconds.SelectMany(second => new[] { first + second, second + first })))
            .Concat(Enumerable.Range(1, int.MaxValue - 1).SelectMany(number => Firsts.Select(first => $"{first} {number}")));
}
