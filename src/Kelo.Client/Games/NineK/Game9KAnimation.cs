/*
 * Shows the table's effects and passes the start and stop of a deal on to the croupier. Start,
 * result and waiting banners come from one shared controller, while the crown and the all-in mark
 * go through showAnimation, which pops them up and removes them after their time.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The effects of a 9K table, and its croupier.</summary>
public sealed class Game9KAnimation(TableScreen screen)
{
    private const double StartTime = 2;
    private const double winTime = 4;
    private const double WinnerTime = 4;
    private const double allInTime = 2;

    private readonly KeloAnimationController banners = new(screen) { StartSeconds = StartTime, ResultSeconds = winTime };
    private readonly Dealer9KController Dealer = screen.Seats.Add(new Dealer9KController(), 0, 290);

    public void showStart() => banners.startAniStartGame();

    // The results lie on the felt, under the cards and the chips on their way home.
    public void showWin() => screen.Play.Add(banners.startAniMeWin(), Vector2.Zero);

    public void showLose() => screen.Play.Add(banners.startAniMeLose(), Vector2.Zero);

    public void showWinner(Vector2 position) => showAnimation(position, new Image(Badges.Crown, 58, 42) { Name = "Winner", Rotation = -30 }, WinnerTime);

    public void ShowAllIn(Vector2 position) => showAnimation(position + new Vector2(0, 4), new Image(ChipController.AllInFace, 66, 66) { Name = "AllIn" }, allInTime);

    public void startWaiting() => banners.startAniWaiting();

    public void stopWaiting() => banners.stopAniWaiting();

    public void runDealer() => Dealer.RunDealer();

    /// <summary>
    /// DistributeCard also calls this on a reset, so it can come when no deal is running.
    /// </summary>
    public void stopDealer() => Dealer.StopDealer();

    private void showAnimation(Vector2 position, Node effect, double time)
    {
        screen.Talk.Add(effect, position).Run(Tween.Pop(effect));
        // Each call brings its own node with its own removal, so marks for two players can stand
        // at once.
        effect.DestroyAfter(time);
    }
}
