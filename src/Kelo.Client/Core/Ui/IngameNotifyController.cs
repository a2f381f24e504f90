namespace Kelo.Client.Core;

/// <summary>The ticker: a strip that drops in at the top, runs one notice across itself and leaves.</summary>
public sealed class IngameNotifyController : BasePanelTransition
{
    /// <summary>
    /// How many tickers may run at once, far above the dozen that two notices a second keep on screen; past it the oldest
    /// leaves, since a server may send any number.
    /// </summary>
    public const int MaxRunning = 48;

    private const float Height = 60;
    private const float TextGap = 40;
    private const double Pause = 0.5;
    private const double PassSeconds = 5;

    private float width;

    protected override float Speed => 0.5f;

    /// <summary>Runs a notice once, on a ticker of its own: one that comes while another runs is drawn over it.</summary>
    public static void ShowNotice(string content)
    {
        var overlay = Game.Current.Scene.Overlay;
        var running = overlay.Children.Where(child => child.Name == "Ticker" && !child.IsDestroyed).ToList();
        running.Take(running.Count - MaxRunning + 1).ToList().ForEach(ticker => ticker.Destroy());

        float width = Registry.Current.Find<ToastSpot>() is null ? 520 : 340; // at a table, between the portraits of the two top seats
        var strip = overlay.Add(new Image(Surfaces.Panel(width, Height, Height / 2)) { Name = "Ticker", Pivot = Anchor.Top });
        var window = strip.Add(new Node { Clips = true, Size = new Vector2(width - Height, Height) }, 0, -Height / 2);
        var text = window.Add(new Label(content.ReplaceLineEndings(" "), Theme.Heading.Left.In(Theme.Cream)), width / 2, 0);
        float x = Registry.Current.Find<TickerSpot>()?.Node.Position.X ?? 0;
        var ticker = strip.Attach(new IngameNotifyController { OriginalPos = new(x, Height + 360), DesPos = new(x, 344), width = width });
        ticker.TogglePanel();
        ticker.Run(ticker.Present(text));
    }

    /// <summary>Shows the server's notice if the message is one, so a scene can pass it every message.</summary>
    public static void Handle(ExtensionResponse response)
    {
        if (response is { Cmd: ConstantData.EXT_AUTO_NOTIFY_INGAME, ErrorCode: 0 } && response.Data.GetString("content") is { } content)
        {
            ShowNotice(content);
        }
    }

    // A pass takes the same time whatever the text, so a longer one runs faster.
    private IEnumerable<Wait> Present(Label text)
    {
        yield return Wait.RealSeconds(Pause);
        float distance = width + text.Size.X + TextGap;
        yield return Wait.For(Tween.Over(PassSeconds, t => text.Position = new Vector2((width / 2) - (distance * t), 0)));
        TogglePanel();
        yield return Wait.RealSeconds(Pause);
        Node.Destroy();
    }
}
