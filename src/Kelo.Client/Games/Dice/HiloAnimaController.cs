/*
 * Shows the banners of a dice round by giving a KeloAnimationController the caption, colour and
 * duration of each. Results also get a panel with the amount, and a win adds falling chips and a
 * sound.
 */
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

    public void startYouWinAnima(long money)
    {
        AddAmount(banners.startAniMeWin(), money, Theme.Gain);
        // Falls for as long as the result banner stays, since both take ResultSeconds.
        ChipFall.Show(ResultSeconds, behind: screen.Talk);
        audio.startSoundChipWin();
    }

    public void startYouLoseAnima(long money) => AddAmount(banners.startAniMeLose(), money, Theme.Loss);

    public void startWaiting() => banners.startAniWaiting();

    public void stopWaiting() => banners.stopAniWaiting();

    /// <summary>
    /// The sign comes from the value, not from the kind of banner: 500 reads "+500", -500 reads
    /// "-500" and 0 reads "+0".
    /// </summary>
    private static void AddAmount(Node banner, long money, Brush ink) =>
        banner.Add(new Image(Surfaces.Panel(264, 56, 28)), 0, -64)
            .Add(new Label(money.ToString("+0;-0", CultureInfo.InvariantCulture), Theme.Title.In(ink).Sized(36), 230) { Name = "Result" });
}
