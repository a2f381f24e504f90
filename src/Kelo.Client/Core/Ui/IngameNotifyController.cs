namespace Kelo.Client.Core;

/// <summary>The ticker: a strip that drops in at the top, runs one notice across itself and leaves.</summary>
public sealed class IngameNotifyController : BasePanelTransition
{
    private const float Height = 60;
    private const float TextGap = 40;
    private const double Pause = 0.5;
    private const double PassSeconds = 5;

    /// <summary>How many notices may wait behind the one that runs; later ones are dropped, since a server may send any number.</summary>
    public const int MaxWaiting = 4;

    /// <summary>How fast a long notice runs, in design pixels a second, so that it can be read.</summary>
    private const float ReadingSpeed = 150;

    private float width;

    protected override float Speed => 0.5f;

    /// <summary>
    /// Runs a notice once. One that comes while another runs waits for it, so that the two do not cover each other; one that
    /// runs or waits already is not run again.
    /// </summary>
    public static void ShowNotice(string content)
    {
        var overlay = Game.Current.Scene.Overlay;
        var earlier = overlay.Children.Where(child => child.Name == "Ticker" && !child.IsDestroyed).ToList();
        content = content.ReplaceLineEndings(" ");
        if (earlier.Count > MaxWaiting || earlier.Exists(ticker => ticker.Descendants().OfType<Label>().Any(text => text.Text == content)))
        {
            return;
        }

        float width = Registry.Current.Find<ToastSpot>() is null ? 520 : 340; // at a table, between the portraits of the two top seats
        var strip = overlay.Add(new Image(Surfaces.Panel(width, Height, Height / 2)) { Name = "Ticker", Pivot = Anchor.Top });
        var window = strip.Add(new Node { Clips = true, Size = new Vector2(width - Height, Height) }, 0, -Height / 2);
        var text = window.Add(new Label(content, Theme.Heading.Left.In(Theme.Cream)), width / 2, 0);
        float x = Registry.Current.Find<TickerSpot>()?.Node.Position.X ?? 0;
        var ticker = strip.Attach(new IngameNotifyController { OriginalPos = new(x, Height + 360), DesPos = new(x, 344), width = width });
        ticker.Run(ticker.Present(text, earlier));
    }

    /// <summary>Shows the server's notice if the message is one, so a scene can pass it every message.</summary>
    public static void Handle(ExtensionResponse response)
    {
        if (response is { Cmd: ConstantData.EXT_AUTO_NOTIFY_INGAME, ErrorCode: 0 } && response.Data.GetString("content") is { } content)
        {
            ShowNotice(content);
        }
    }

    private IEnumerable<Wait> Present(Label text, List<Node> earlier)
    {
        yield return Wait.Until(() => earlier.TrueForAll(ticker => ticker.IsDestroyed));
        TogglePanel();
        yield return Wait.RealSeconds(Pause);
        float distance = width + text.Size.X + TextGap;
        yield return Wait.For(Tween.Over(Math.Max(PassSeconds, distance / ReadingSpeed), t => text.Position = new Vector2((width / 2) - (distance * t), 0)));
        TogglePanel();
        yield return Wait.RealSeconds(Pause);
        Node.Destroy();
    }
}
