using System.Globalization;
using Kelo.PracticeServer.AccountServices;
using Kelo.PracticeServer.Lobby;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Shop;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer;

/// <summary>The whole practice server without its sockets: it takes links, web calls and ticks of a clock, on one thread at a time.</summary>
public sealed class PracticeWorld : IDisposable
{
    private readonly TextWriter log;

    /// <param name="databasePath">Null to keep everything in memory.</param>
    public PracticeWorld(string? databasePath, TimeProvider clock, Random random, TextWriter log)
    {
        (Clock, Random, this.log) = (clock, random, log);
        Timeline = new Timeline(clock, Report);
        Zone = new RoomServer(Timeline, Log, Report);
        Web = new WebRouter(Report);
        Database = new Database(databasePath, Log);
        Accounts = new Accounts(Database);
        string startedAt = clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
        Ledger = new Ledger(Database, clock);
        News = new RoundNews(this, startedAt);
        Logins = new Logins(Database);
        Standings = new Standings(this);
        Throttle = new LoginThrottle(Timeline);
        Config = new RemoteConfig(Web);
        Languages = new LanguageFiles(Config, Web);
        Boot = new BootServices(this);
        Passport.Install(this);
        PlayerVariables.Install(this);
        SessionCommands.Install(this);
        SavingTrouble.Install(this);
        Catalogue.Install(this);
        Bots = new BotPool(this);
        Tables = new TableHall(this);
        Seating = new Seating(this);
        Mail = new Mailbox(this);
        Chat = new ChatRoom(Zone);
        Reception = new Reception(this);
        Identities.Install(this);
        Friends = new Friendships(this);
        AccountCommands.Install(this);
    }

    /// <summary>Raised after an exception ended a request or a routine.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>What a new account holds. From a million up, its table list would open on bets that it cannot afford.</summary>
    public long StartingChips { get; set; } = 500_000;

    /// <summary>The VIP level of a new account: the foot of the ladder, which purchases climb.</summary>
    public int StartingVip { get; set; } = 1;

    public TimeProvider Clock { get; }

    public Random Random { get; }

    public Timeline Timeline { get; }

    public RoomServer Zone { get; }

    public WebRouter Web { get; }

    public Database Database { get; }

    public Accounts Accounts { get; }

    public Ledger Ledger { get; }

    public RoundNews News { get; }

    public Logins Logins { get; }

    public Friendships Friends { get; }

    public Standings Standings { get; }

    public LoginThrottle Throttle { get; }

    public RemoteConfig Config { get; }

    public LanguageFiles Languages { get; }

    public BootServices Boot { get; }

    public BotPool Bots { get; }

    public TableHall Tables { get; }

    public Seating Seating { get; }

    public Mailbox Mail { get; }

    public ChatRoom Chat { get; }

    public Reception Reception { get; }

    public void Tick()
    {
        try
        {
            Zone.Tick();
        }
        catch (Exception fault)
        {
            Report(fault); // the end of a session runs outside any request, and must not take the game down
        }

        Timeline.Tick();
    }

    public void Log(string line) => log.WriteLine($"server: {line}");

    public void Dispose() => Database.Dispose();

    private void Report(Exception fault)
    {
        Log($"fault: {fault}");
        Faulted?.Invoke(fault);
    }
}
