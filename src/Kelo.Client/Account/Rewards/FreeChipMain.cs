/*
 * Builds a row of cards and the panel around it, leaving out the gift code and share cards when
 * the player's VIP level or the configuration does not allow them. Opening sends two requests: the
 * free chip answer fills the timed card and opens the panel, while the daily answer sets the tone
 * of the daily button. On the timed card a button and a countdown share one place, and
 * canGetFreeChip swaps them. The daily gift and the share code have panels of their own, run by
 * components attached to the same node.
 */
namespace Kelo.Client.Account;

/// <summary>The ways to free chips, side by side: the daily gift, the timed chips, a gift code and the player's own code.</summary>
public sealed class FreeChipMain(RoomClient gameClient) : Component
{
    private const float CardWidth = 250;
    private const float ControlWidth = 214;
    private const float DetailY = -62;
    private const float ButtonY = -128;

    private readonly Row cards = new(Theme.Gap);
    private readonly Label textTotalChips = Detail("", Theme.Money.Sized(22));
    private readonly TextField textGiftCode = Controls.Field("Code", ControlWidth, LanguageHelper.GetText(LanguageHelper.ENTER_CODE, "Enter code"));
    private readonly ClockCountDown textCountDown = new();
    private ModalPanel panelFreeChip = null!;
    private Node panelChip2h = null!;
    private Button buttonGetFreeChip = null!;
    private Button buttonGetDailyLogin = null!;

    /// <summary>
    /// Found through the registry, where OnCreate publishes this component, so it cannot be used
    /// before that.
    /// </summary>
    public static FreeChipMain Instance => Registry.Current.Require<FreeChipMain>();

    /// <summary>The panel shows itself when the first answer arrives.</summary>
    public void open()
    {
        gameClient.SendToZone(ConstantData.CMD_FREE_CHIP_INFO);
        // Two listeners use this answer: DailyLoginMain fills its list of days from it, and this
        // class tones the daily button.
        gameClient.SendToZone(ConstantData.CMD_DAILY_LOGIN_INFO);
    }

    protected override void OnCreate()
    {
        Game.Registry.Publish(this);
        // Without a configuration a default one is used, so the tests below need no null checks.
        var config = LobbyManager.Instance.UserConfig ?? new();
        AddDailyCard(Node.Attach(new DailyLoginMain(gameClient)));
        AddTimedCard();
        if (ServerConnection.Instance.GetUserVip() >= config.user_vip_giftcode)
        {
            AddGiftCodeCard();
        }

        // The length pattern also fails on a null link, so the card needs both the switch and a
        // link that is not empty.
        if (config is { enable_shareCode: true, fbShareCodeLink.Length: > 0 })
        {
            AddShareCard(Node.Attach(new ShareCodeMain()));
        }

        // Has to follow the last card, as the width comes from their count: two cards give 2 * 250
        // + 44 = 544, plus two gaps.
        panelFreeChip = new ModalPanel("Free chips", (cards.Children.Count * (CardWidth + Theme.Gap)) + 44, 464, LanguageHelper.GetText(LanguageHelper.FREE_CHIP, "Free chip"));
        panelFreeChip.Dialog.Add(cards, Anchor.Bottom, 30);
        Own(gameClient.AddListener<ExtensionResponse>(onExtensionResponse));
    }

    private static Label Detail(string text, TextStyle style) => new(text, style, ControlWidth) { Wraps = true, MaxHeight = 56 };

    private Image AddCard(string title, Picture picture, Node detail)
    {
        var card = cards.Add(new Image(Surfaces.Plate(CardWidth, 350, Theme.Radius, Theme.Raised, Theme.Hairline)));
        card.Add(new Label(title, Theme.Heading, ControlWidth), 0, 142);
        card.Add(new Image(Badges.Rays, 200, 200), 0, 44);
        card.Add(new Image(picture, 150, 130) { KeepsAspect = true }, 0, 44);
        card.Add(detail, 0, DetailY);
        return card;
    }

    private void AddDailyCard(DailyLoginMain daily)
    {
        var detail = Detail(LanguageHelper.GetText(LanguageHelper.DAILY_LOGIN_TITLE, "Login daily to receive gift"), Theme.Body.Sized(17));
        // Add returns the child it was given, so the chain ends with the button and not the card.
        buttonGetDailyLogin = AddCard(LanguageHelper.GetText(LanguageHelper.DAILY_GIFT, "Daily Reward"), Treasure.Pile(5), detail)
            .Add(Buttons.Gold(LanguageHelper.GetText(LanguageHelper.GET, "Get"), daily.open, ControlWidth), 0, ButtonY);
        buttonGetDailyLogin.Name = "Open daily gift";
    }

    private void AddTimedCard()
    {
        panelChip2h = AddCard(LanguageHelper.GetText(LanguageHelper.HOURLY_GIFT, "Hourly Reward"), Treasure.Pile(2), textTotalChips);
        buttonGetFreeChip = panelChip2h.Add(Buttons.Primary(LanguageHelper.GetText(LanguageHelper.GET, "Get"), receive, ControlWidth), 0, ButtonY);
        buttonGetFreeChip.Name = "Get timed chips";
        // The pill lies exactly where the button does. The countdown is attached to the pill, so
        // switching off the countdown's node hides the pill with it.
        panelChip2h.Add(new Image(Surfaces.Pill(ControlWidth, Theme.ButtonHeight, Theme.Well)), 0, ButtonY).Attach(textCountDown);
        // The button comes back by the local clock alone, without asking the server again.
        textCountDown.FinishCountDown += () => canGetFreeChip(true);
    }

    private void AddGiftCodeCard()
    {
        AddCard(LanguageHelper.GetText(LanguageHelper.GIFT_CODE, "Gift Code"), Treasure.GiftBox, textGiftCode)
            .Add(Buttons.Blue(LanguageHelper.GetText(LanguageHelper.SUBMIT, "Submit"), receiveGiftCode, ControlWidth), 0, ButtonY);
        textGiftCode.Submitted += _ => receiveGiftCode();
    }

    private void AddShareCard(ShareCodeMain share)
    {
        var detail = Detail(LanguageHelper.GetText("share_code_invite", "Invite a friend"), Theme.Body.Sized(17));
        AddCard(LanguageHelper.GetText(LanguageHelper.SHARE_FB_CODE, "Facebook Share Code"), Treasure.Pile(4), detail)
            .Add(Buttons.Blue(LanguageHelper.GetText(LanguageHelper.SHOW, "Show"), share.open, ControlWidth), 0, ButtonY);
    }

    private void receive() => gameClient.SendToZone(ConstantData.CMD_RECEIVE_FREE_CHIP);

    private void receiveGiftCode()
    {
        // Spaces around a pasted code are cut off. The text has to be read before the next line
        // clears the field.
        gameClient.SendToZone(ConstantData.CMD_RECEIVE_GIFT_CODE, new() { ["code"] = textGiftCode.Text.Trim() });
        textGiftCode.Text = "";
    }

    /// <summary>
    /// Sets both in one step, so that the button and the countdown are never active together.
    /// </summary>
    private void canGetFreeChip(bool canGet) => (buttonGetFreeChip.Active, textCountDown.Node.Active) = (canGet, !canGet);

    private void onExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd, response.ErrorCode)
        {
            // Refusals of the two daily commands are left out because DailyLoginMain shows them;
            // listing them here would raise a second popup.
            case (ConstantData.CMD_FREE_CHIP_INFO or ConstantData.CMD_RECEIVE_FREE_CHIP or ConstantData.CMD_RECEIVE_GIFT_CODE, not 0):
                PopupErrorScript.ShowError(response);
                break;
            case (ConstantData.CMD_FREE_CHIP_INFO, _):
                ShowInfo(response.Data);
                break;
            case (ConstantData.CMD_RECEIVE_FREE_CHIP, _):
                panelFreeChip.Close();
                ChipFall.Show(behind: ChipNotices.ShowReceived(response.Data.GetInt("money")));
                break;
            case (ConstantData.CMD_RECEIVE_GIFT_CODE, _):
                panelFreeChip.Close();
                PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.MONEY_SENT_INBOX, "Money has sent to your inbox"));
                break;
            // A true flag gives the button its normal tone and a false one greys it. A failed
            // answer matches no case and leaves the tone alone.
            case (ConstantData.CMD_DAILY_LOGIN_INFO, 0):
                buttonGetDailyLogin.Tone = response.Data.GetBool("isRecvToday") ? Tone.Normal : Tone.Grey;
                break;
            case (ConstantData.CMD_RECEIVE_DAILY_GIFT, _): // a refusal too: the gift is either taken or not to be had now
                buttonGetDailyLogin.Tone = Tone.Grey;
                break;
        }
    }

    private void ShowInfo(ParamObject info)
    {
        textTotalChips.Text = DayGift.Chips(info.GetInt("money"));
        // Set before the comparison below reads it: a countdown of 0 shows the button, one of 90
        // shows the pill and starts running.
        textCountDown.leftTime = info.GetInt("countdown");
        canGetFreeChip(textCountDown.leftTime <= 0);
        // The &= can only hide the card. Once an answer has said it is not active, a later one
        // does not bring it back.
        panelChip2h.Active &= info.GetBool("active");
        panelFreeChip.Open();
    }
}
