/*
 * Lets the player settle on an amount and reports it through BetChosen. setMoneyView supplies
 * limits and captions, while onShowPannelBet and onHidePanelBet slide the panel in and out. Quick
 * bets, MAX and the confirmed raise all go through Choose, which accepts them only while isShown
 * is true. The raise button works in two stages: the first click opens the slider, and once it is
 * fully open the next click bets. Showing the panel again returns it to the first stage.
 */
namespace Kelo.Client.Table.Banker;

/// <summary>The bet panel: quick bets, MAX, and a slider that the raise button first opens and then confirms.</summary>
public sealed class KeloPanelBTBetController : Node
{
    private const double SlideSeconds = 0.2;
    private const double ConfirmDelay = 0.15;
    private const float RowY = -314;

    private static readonly Vector2 posHide = new(0, -150);

    private readonly Button[] quickButtons;
    /// <summary>
    /// The click handlers look amounts up here when clicked, so setMoneyView can change them
    /// without rebuilding the buttons. The length also fixes how many quick buttons there are.
    /// </summary>
    private readonly long[] quickAmounts = new long[3];
    private readonly Button bt_bet_max;
    private readonly Button bt_bet_raise;
    private readonly Node liftedButtons;
    private readonly Node panell_bt_raise;
    private readonly Slider sliderRaise = Controls.Slider("Bet slider", 260);
    private readonly Label textMoneyRaise = new("", Theme.Money.Sized(17), 280);
    private readonly float quickCaptionSize;
    private FrameTask? animationMove;
    private FrameTask? animationRaise;
    /// <summary>
    /// Turns false as soon as hiding starts, while Active stays true until the slide has ended.
    /// </summary>
    private bool isShown;

    public KeloPanelBTBetController()
        : base("Bet panel")
    {
        quickButtons = [.. Enumerable.Range(0, quickAmounts.Length).Select(index => Buttons.Blue("", () => Choose(quickAmounts[index]), 108))];
        // Read before MatchCaptions first runs, so that each later call starts from the same size.
        quickCaptionSize = quickButtons[0].Caption!.Style.Size;
        bt_bet_max = Buttons.Danger("", () => Choose(MoneyAllIn), 172);
        bt_bet_raise = Buttons.Primary(RaiseText, onClickShowRaiseUp, 128);
        // Only the raise button starts out not silent: its first click opens the slider and places
        // no bet.
        Array.ForEach([.. quickButtons, bt_bet_max, bt_bet_raise], button => button.IsSilent = button != bt_bet_raise);
        bt_bet_max.Name = "Max bet";

        panell_bt_raise = Add(Controls.Dialog(308, 66));
        panell_bt_raise.Add(textMoneyRaise, 0, 16);
        panell_bt_raise.Add(sliderRaise, 0, -12).Changed += _ => onChangeValueRaiseMoney();
        liftedButtons = Add(new Row(8) { bt_bet_max, bt_bet_raise });
        var quickRow = Add(new Row(8) { Pivot = Anchor.Right }, 304, RowY);
        foreach (var (index, button) in quickButtons.Index())
        {
            quickRow.Add(button).Name = $"Quick bet {index + 1}";
        }

        PlaceRaise(0);
        (Position, Active) = (posHide, false);
    }

    /// <summary>Raised with the amount that the player has settled on.</summary>
    public event Action<long>? BetChosen;

    private static string RaiseText => LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_raise, "Raise");

    private long MoneyAllIn { get; set; }

    private long MoneySelectRaise { get; set; }

    private bool IsbtRiseSummit { get; set; }

    public void setMoneyView(long moneyDeck, KeloQuickBet record)
    {
        MoneyAllIn = record.maxBet;
        // With a moneyDeck of 5,000 and a maxBet of 3,000 the range is 3,000 to 3,000, never a
        // minimum above the maximum.
        sliderRaise.SetRange(Math.Min(moneyDeck, record.maxBet), record.maxBet); // the dealer may have raised the stake beyond the player's chips
        sliderRaise.Value = sliderRaise.Min;
        // Called directly so that the amount and its text are right whether or not setting Value
        // raises Changed.
        onChangeValueRaiseMoney();
        bt_bet_max.Caption!.Text = $"{LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_raise_max, "MAX")}:{TextUtils.FormatMoney(record.maxBet)}";
        foreach (var (index, button) in quickButtons.Index())
        {
            // With two quick bets in the record, the third button is hidden and its amount becomes
            // 0.
            button.Active = index < record.listQuickBet.Count;
            quickAmounts[index] = record.listQuickBet.ElementAtOrDefault(index);
            button.Caption!.Text = TextUtils.FormatMoney(quickAmounts[index]);
        }

        Buttons.MatchCaptions(quickCaptionSize, quickButtons); // 500,000 beside 1,000,000 must not read larger
    }

    public void onShowPannelBet()
    {
        // A repeated call must not reach onHideRise, which would close a slider that the player
        // has open.
        if (!isShown)
        {
            // Without this, a panel hidden with its slider open would come back ready to bet on
            // the first raise click.
            onHideRise();
            (isShown, Active) = (true, true);
            Slide(Vector2.Zero);
        }
    }

    public void onHidePanelBet()
    {
        if (isShown)
        {
            isShown = false;
            Slide(posHide);
        }
    }

    private void Choose(long amount)
    {
        if (isShown) // a second click while the panel slides away must not bet again
        {
            BetChosen?.Invoke(amount);
        }
    }

    private void onChangeValueRaiseMoney()
    {
        // Rounds down to a hundred but not below the minimum: with a minimum of 250, 1,230 gives
        // 1,200, and 299 gives 200, which is lifted to 250.
        MoneySelectRaise = Math.Max(sliderRaise.Min, sliderRaise.Value - (sliderRaise.Value % 100));
        textMoneyRaise.Text = $"$ {TextUtils.FormatMoney(MoneySelectRaise)}";
    }

    private void onClickShowRaiseUp()
    {
        if (IsbtRiseSummit)
        {
            Choose(MoneySelectRaise);
        }
        else
        {
            // The task stays set until onHideRise clears it, so clicks while the slider is rising
            // start no second run.
            animationRaise ??= Run(onShowRaise());
        }
    }

    private IEnumerable<Wait> onShowRaise()
    {
        // The button starts to confirm only after this wait, so a quick double click opens the
        // slider without betting.
        yield return Wait.For(Tween.Over(ConfirmDelay, t => PlaceRaise(Ease.Out(t))));
        (IsbtRiseSummit, bt_bet_raise.IsSilent, bt_bet_raise.Caption!.Text) = (true, true, "BET");
    }

    private void onHideRise()
    {
        // Stopped before the state is reset, or a run still under way would switch the button back
        // to confirming.
        animationRaise?.Stop();
        (animationRaise, IsbtRiseSummit, bt_bet_raise.IsSilent, bt_bet_raise.Caption!.Text) = (null, false, false, RaiseText);
        PlaceRaise(0);
    }

    /// <summary>The slider rises from below the screen and pushes the two buttons up ahead of it.</summary>
    private void PlaceRaise(float open)
    {
        panell_bt_raise.Active = open > 0;
        // As open goes from 0 to 1 the slider rises from -411 to -322, and the two buttons from
        // -314 to -257.
        panell_bt_raise.Position = new Vector2(466, RowY - 8 - (89 * (1 - open)));
        liftedButtons.Position = new Vector2(466, RowY + (57 * open));
    }

    private void Slide(Vector2 to)
    {
        // Only one slide may run, or two would pull the panel towards different places.
        animationMove?.Stop();
        animationMove = Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.For(Tween.Move(this, to, SlideSeconds));
            // Reached only when the slide has run to its end, so a panel on its way out stays
            // visible until then.
            Active = isShown;
        }
    }
}
