namespace Kelo.Client.Core;

/// <summary>What both lobbies say when chips change hands.</summary>
public static class ChipNotices
{
    /// <summary>How long the main lobby lets chips fall.</summary>
    public const double ChipFallSeconds = 1.5;

    public static Popup ShowReceived(long chips) =>
        PopupErrorScript.ShowNotice(LanguageHelper.Format(LanguageHelper.DAILY_LOGIN_RECEIVE_SUCCESS, "You have received {0} chips", TextUtils.FormatMoney(chips)));

    /// <summary>Runs a gift between players through the ticker, for those whose level lets them give too.</summary>
    public static void AnnounceGift(ParamObject gift)
    {
        if (gift.ContainsKey("chips") && ServerConnection.Instance.GetUserVip() >= LogServerManager.Instance.gameConfig.tangquaVipAllow)
        {
            IngameNotifyController.ShowNotice(LanguageHelper.Format(
                LanguageHelper.CHO_CHIP_SUCCESS_NOTI,
                "{0} have sent {1} chips to {2}",
                gift.GetString("sender") ?? "",
                TextUtils.FormatMoney(gift.GetLong("chips")),
                gift.GetString("receiver") ?? ""));
        }
    }
}
