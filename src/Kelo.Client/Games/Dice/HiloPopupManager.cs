namespace Kelo.Client.Games.Dice;

/// <summary>The notice about the round's bet limit, of which one is open at a time.</summary>
public sealed class HiloPopupManager
{
    private PopupErrorScript? noticePopupCopy;

    public void OnPopupNoticeMaxBet(int maxBet)
    {
        if (noticePopupCopy is not { IsDestroyed: false })
        {
            noticePopupCopy = PopupErrorScript.ShowNotice(LanguageHelper.Format("hilo_notice_max_bet", "You are only allowed to place up to {0} times", maxBet));
        }
    }
}
