/*
 * Shows the messages of a round in the middle of the table, on the screen's Talk node. The start
 * and result methods go through Banner, which builds a ribbon, starts Present on it and plays the
 * sound; Present destroys the ribbon when its time is over, so callers need not remove it. The
 * waiting plate has no timer: waitingInstance keeps it until stopAniWaiting is called.
 */
namespace Kelo.Client.Table;

/// <summary>The banners of a round: its start, the own result, and the wait for the next one.</summary>
public sealed class KeloAnimationController(TableScreen screen)
{
    public const double timeStartGame = TablePace.StartBanner;

    private const double FadeSeconds = 0.25;

    private static readonly Vector2 Middle = new(0, -70);
    private static readonly TextStyle BannerText = Theme.Title.In(Theme.White).Sized(34) with { Shadow = Theme.Well };

    private Node? waitingInstance;

    public double StartSeconds { get; init; } = timeStartGame;

    public double ResultSeconds { get; init; } = 2;

    public void startAniStartGame() => Banner(LanguageHelper.GetText("table_start", "START"), Theme.Violet, Sounds.RoundStart, StartSeconds);

    public Node startAniMeWin()
    {
        var banner = Banner(LanguageHelper.GetText("table_you_win", "YOU WIN"), Theme.Gold, Sounds.Win, ResultSeconds, BannerText with { Color = Theme.OnGold, Shadow = null });
        // The ribbon is already a child of the banner, so the rays need a lower order to lie
        // behind it.
        banner.Add(new Image(Badges.Rays) { Order = -1 });
        banner.Add(new Image(Badges.Crown), 0, 52);
        return banner;
    }

    public Node startAniMeLose() => Banner(LanguageHelper.GetText("table_you_lose", "YOU LOSE"), Theme.Red, Sounds.Lose, ResultSeconds);

    public void startAniMeDraw() => Banner(LanguageHelper.GetText("table_you_tie", "TIE"), Theme.Blue, Sounds.Tie, ResultSeconds);

    /// <summary>The dealer's reward as the bank comes home to him.</summary>
    public static void startAniChipFail()
    {
        ChipFall.Show();
        AudioAllManager.Instance.playSoundOneShot(Sounds.Coins);
    }

    public void startAniWaiting()
    {
        // Removes an earlier plate before the field is overwritten; otherwise a second call would
        // leave the first plate on the table with nothing to remove it by.
        stopAniWaiting();
        waitingInstance = screen.Talk.Add(new Image(Surfaces.Panel(330, 46, 23)), Middle);
        waitingInstance.Add(new Label(LanguageHelper.GetText("table_waiting", "Waiting for the next round"), Theme.Strong.In(Theme.Cream), 300));
    }

    public void stopAniWaiting() => waitingInstance?.Destroy();

    /// <summary>A ribbon that pops up in the middle of the table and fades away.</summary>
    public Node Banner(string text, Brush fill, Sound? sound, double seconds, TextStyle? style = null)
    {
        var banner = screen.Talk.Add(new Node("Banner"), Middle);
        banner.Add(new Image(Badges.Ribbon(fill))).Add(new Label(text, style ?? BannerText, 310));
        banner.Run(Present(banner, seconds));
        if (sound is not null)
        {
            screen.Audio.Play(sound);
        }

        return banner;
    }

    private static IEnumerable<Wait> Present(Node banner, double seconds)
    {
        yield return Wait.For(Tween.Pop(banner, FadeSeconds));
        // The given seconds cover the whole appearance, both animations included: a result of 2
        // seconds is 0.25 of pop, 1.5 of rest and 0.25 of fade. Durations should therefore not be
        // below 0.5.
        yield return Wait.Seconds(seconds - (2 * FadeSeconds));
        yield return Wait.For(Tween.Fade(banner, 0, FadeSeconds));
        banner.Destroy();
    }
}
