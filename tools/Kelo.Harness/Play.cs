using Kelo.Client.Core;
using Kelo.Desktop;
using Kelo.Engine.Platform;
using Kelo.PracticeServer;
using Kelo.Rooms.Wire;

namespace Kelo.Harness;

/// <summary>The real client without a window, and a player's hands and eyes on it.</summary>
public sealed partial class Play : IDisposable, IClipboard, ILinkOpener
{
    private readonly bool ownsRig;
    private readonly Uri host;

    private Play(PlayOptions options)
    {
        (ownsRig, host) = (options.Rig is null, new Uri(options.Host));
        Rig = options.Rig ?? new Rig(options.Seed);
        Network = new MemoryNetwork(Rig);
        DataPath = Rig.NewDataFolder();
        Launch();
        if (options.Language is { } language)
        {
            Preferences.SetString("Kelo.systemLanguage", language);
        }
    }

    public Rig Rig { get; }

    public PracticeWorld World => Rig.World;

    public MemoryNetwork Network { get; }

    public Game Game { get; private set; } = null!;

    public string DataPath { get; }

    public string Scene => Game.Scene.Name;

    public IPreferences Preferences => Game.Registry.Require<IPreferences>();

    public string Clipboard { get; set; } = "";

    /// <summary>Every text key that the client has looked up, across restarts.</summary>
    public HashSet<string> KeysAsked { get; } = [];

    /// <summary>What the client has handed to the system's browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    string IClipboard.Text { get => Clipboard; set => Clipboard = value; }

    /// <summary>A client that has not had its first frame yet.</summary>
    public static Play Start(PlayOptions? options = null) => new(options ?? new());

    /// <summary>A client showing a scene of the caller's own in place of the game.</summary>
    public static Play InScene(Action<Scene> build)
    {
        var play = Start();
        play.Game.AddScene("Sheet", build);
        play.Game.LoadScene("Sheet");
        return play.Frames(1);
    }

    /// <summary>Ends the client as a crash would and starts it again on the same files.</summary>
    public Play Restart()
    {
        Network.Cut();
        Rig.Remove(this);
        Game.Dispose();
        Launch();
        return this;
    }

    public Play Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Rig.Step();
        }

        return this;
    }

    public Play Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <exception cref="HarnessFailure">The condition did not come to hold in time.</exception>
    public Play Until(Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * 60)
            {
                throw new HarnessFailure($"Waited {seconds} s for {what}. {Scene} shows: {string.Join(" | ", Texts)}");
            }

            Rig.Step();
        }

        return this;
    }

    public Play UntilScene(string scene, double seconds = 30) => Until(() => Scene == scene, seconds, scene);

    public Play UntilShown(string text, double seconds = 30) => Until(() => Shows(text), seconds, $"\"{text}\"");

    /// <summary>The parameters of every extension request of that name sent so far.</summary>
    public List<ParamObject> Sent(string cmd) =>
        [.. SentFrames(Op.Extension).Where(frame => frame.GetString("cmd") == cmd).Select(frame => frame.Require<ParamObject>("params"))];

    public List<ParamObject> SentFrames(string op) => [.. Network.SentFrames.Where(frame => frame.GetString("op") == op)];

    /// <summary>Runs client code as if from inside the game, where its static instances can be reached.</summary>
    public T Inside<T>(Func<T> read)
    {
        using var scope = Game.Enter();
        return read();
    }

    public void Inside(Action act)
    {
        using var scope = Game.Enter();
        act();
    }

    public void Dispose()
    {
        Rig.Remove(this);
        Game.Dispose();
        if (ownsRig)
        {
            Rig.Dispose();
        }
    }

    bool ILinkOpener.Open(Uri address)
    {
        OpenedLinks.Add(address);
        return true;
    }

    private void Launch()
    {
        var settings = SettingsFile.Load();
        settings.UsePracticeServer(host);
        Game = new Composition
        {
            Settings = settings,
            DataPath = DataPath,
            Clock = Rig.Clock,
            Random = new Random(Rig.Random.Next()),
            Log = Rig.Log,
            Http = Network,
            Connector = Network.Connect,
            Clipboard = this,
            Links = this,
        }.CreateGame();
        Game.Faulted += Rig.OnFault;
        Inside(() => TextLanguageManager.Asked = key => KeysAsked.Add(key));
        Rig.Add(this);
    }
}
