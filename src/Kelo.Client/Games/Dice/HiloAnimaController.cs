using System.Globalization;
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>The banners of a dice round.</summary>
public sealed class HiloAnimaController(TableScreen screen, AudioHiloManager audio)
{
    public const double timeEndBet = 1.5;

    private const double timeBetNow = 0.8;
    private const double ResultSeconds = 1.5;

    private readonly KeloAnimationController banners = new(screen) { ResultSeconds = ResultSeconds };

    public void startGameAnima() => banners.startAniStartGame();

    public void startBetNow() => banners.Banner(LanguageHelper.GetText("dice_bet_now", "PLACE YOUR BETS"), Theme.Green, null, timeBetNow);

    public void startEndBetAniam() => banners.Banner(LanguageHelper.GetText("dice_end_bet", "NO MORE BETS"), Theme.Violet, null, timeEndBet);

    /// <summary>Shows a win or a loss with its amount, and nothing for 0.</summary>
    public void ShowResult(long money)
    {
        if (money > 0)
        {
            AddAmount(banners.startAniMeWin(), money, Theme.Gain);
            ChipFall.Show(ResultSeconds);
            audio.startSoundChipWin();
        }
        else if (money < 0)
        {
            AddAmount(banners.startAniMeLose(), money, Theme.Loss);
        }
    }

    public void ShowWaiting(bool isShow)
    {
        if (isShow)
        {
            banners.startAniWaiting();
        }
        else
        {
            banners.stopAniWaiting();
        }
    }

    private static void AddAmount(Node banner, long money, Brush ink) =>
        banner.Add(new Image(Surfaces.Panel(230, 48, 24)), 0, -62)
            .Add(new Label(money.ToString("+0;-0", CultureInfo.InvariantCulture), Theme.Title.In(ink), 200) { Name = "Result" });
}
