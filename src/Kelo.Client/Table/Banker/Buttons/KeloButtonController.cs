namespace Kelo.Client.Table.Banker;

/// <summary>The controls of a banker table: the bet panel, the dealer's and the player's action buttons, and the bank's label.</summary>
public sealed class KeloButtonController
{
    private readonly KeloButtonGetCard[] keloPanelBtDealer;
    private readonly KeloButtonGetCard[] keloPanelBtUserNormal;
    private readonly SlidingNumber viewMoneyBank;
    private readonly bool offersShowChosen;
    private bool isHideShow3Card;

    /// <param name="showChosenText">The show-chosen button's caption, where the main game's would mislead.</param>
    public KeloButtonController(TableScreen screen, bool offersShowChosen = true, string? showChosenText = null)
    {
        this.offersShowChosen = offersShowChosen;
        string draw = LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_draw_card, "Draw card");
        keloPanelBtUserNormal =
        [
            new(CardAction.Draw, Buttons.Primary(draw, On(CardAction.Draw))),
            new(CardAction.Stand, Buttons.Danger(LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_cancel, "Cancel"), On(CardAction.Stand))),
        ];
        keloPanelBtDealer =
        [
            new(CardAction.Draw, Buttons.Primary(draw, On(CardAction.Draw), 132)),
            new(CardAction.ShowChosen, Buttons.Blue(showChosenText ?? LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_show_3_card, "Show 3 cards"), On(CardAction.ShowChosen), 160)),
            new(CardAction.ShowAll, Buttons.Danger(LanguageHelper.GetText(KeloKeyLanguage.kelo_bt_show_hand, "Show all"), On(CardAction.ShowAll), 132)),
        ];
        var row = screen.Hud.Add(new Row(gap: 12), Anchor.BottomRight);
        Array.ForEach([.. keloPanelBtUserNormal, .. keloPanelBtDealer], button => row.Add(button));
        BetPanel = screen.Hud.Add(new KeloPanelBTBetController());

        var amount = new Label("0", Theme.Money.In(Theme.Cream), 120) { Name = "Bank" };
        screen.Play.Add(new Image(Surfaces.Pill(196, 32, Theme.Well)), KeloChipManager.BankPosition - new Vector2(0, 40))
            .Add(new Row(gap: 7) { new Label(LanguageHelper.GetText(KeloKeyLanguage.kelo_tx_bank, "Bank"), Theme.Money.In(Theme.Cream), 54), amount });
        viewMoneyBank = amount.Attach(new SlidingNumber(amount));

        Action On(CardAction action) => () => ActionClicked?.Invoke(action);
    }

    public event Action<CardAction>? ActionClicked;

    public KeloPanelBTBetController BetPanel { get; }

    /// <summary>Which of the two sets of action buttons is the player's.</summary>
    public bool IsDealer { get; set; }

    /// <summary>The action chosen ahead of its turn.</summary>
    public CardAction ChoseButton { get; private set; }

    private IEnumerable<KeloButtonGetCard> All => keloPanelBtDealer.Concat(keloPanelBtUserNormal);

    public void onShowGetMoreCard()
    {
        foreach (var button in IsDealer ? keloPanelBtDealer : keloPanelBtUserNormal)
        {
            button.Active = button.Action != CardAction.ShowChosen || (offersShowChosen && !isHideShow3Card);
        }
    }

    public void onHideGetMoreCard() => Hide(All);

    public void onHideGetMoreCardPlayer() => Hide(keloPanelBtUserNormal);

    /// <summary>
    /// Takes the dealer's show-chosen button away for the rest of the round and offers him the other two unlit, so that he is
    /// never left without a choice. What he chose early stays chosen.
    /// </summary>
    public void onHideShow3Card()
    {
        if (IsDealer)
        {
            isHideShow3Card = true;
            foreach (var button in keloPanelBtDealer)
            {
                (button.Active, button.IsLit) = (button.Action != CardAction.ShowChosen, false);
            }
        }
    }

    /// <summary>Chooses an action early. A second click takes the choice back, except that of standing.</summary>
    public void Preselect(CardAction action) => Choose(action == ChoseButton && action != CardAction.Stand ? CardAction.None : action);

    public void resetButtonSelect()
    {
        Choose(CardAction.None);
        isHideShow3Card = false;
    }

    public void onViewMoneyBank(long moneyBank) => viewMoneyBank.SetNumber(moneyBank);

    private static void Hide(IEnumerable<KeloButtonGetCard> buttons)
    {
        foreach (var button in buttons)
        {
            button.Active = false;
        }
    }

    private void Choose(CardAction action)
    {
        ChoseButton = action;
        foreach (var button in All)
        {
            button.IsLit = button.Action == action;
        }
    }
}
