/*
 * Gathers what a round needs to draw and control a table, and builds the parts that depend on the
 * screen or the seats: the effects, the dealer tracker with its marker, and the warning badge.
 * AddMenu is a separate step that connects the menu's clicks to the seats, the rules and the stake
 * change.
 */
namespace Kelo.Client.Table.Banker;

/// <summary>The views that a banker table's round controller drives.</summary>
public sealed class BankerKit
{
    public BankerKit(TableScreen screen, BankerRoster seats, BankerCardView cards, KeloChipManager chips, KeloButtonController buttons)
    {
        (Screen, Seats, Cards, Chips, Buttons) = (screen, seats, cards, chips, buttons);
        Effects = new KeloAnimationController(screen);
        Dealer = new DealerIDManager(seats, screen.Play.Add(new DealerBankController()));
        Warning = screen.Play.Add(new CountDownDealer(), 78, 180);
        screen.AddTool(ShareFBScript.Create(diameter: 48));
    }

    public TableScreen Screen { get; }

    public BankerRoster Seats { get; }

    public BankerCardView Cards { get; }

    public KeloChipManager Chips { get; }

    public KeloButtonController Buttons { get; }

    public KeloAnimationController Effects { get; }

    public DealerIDManager Dealer { get; }

    public CountDownDealer Warning { get; }

    /// <summary>Adds the menu of a table at which leaving is reserved and the dealer sets the stake.</summary>
    public void AddMenu(RuleGameManager rules, bool offersChangeOfTable = true)
    {
        // The check is a callback, so it reads dealerID when it is asked. A value taken here would
        // stay as it was when the menu was built.
        var changeBet = Screen.Node.Attach(new ChangeBet(Screen, mayChange: () => Dealer.dealerID == Screen.Me.PlayerId));
        Screen.AddMenu(new DeckMenu(Seats.OnClickExitRoom)
        {
            onRuleClick = rules.OnShowRuleGame,
            onChangeBetClick = changeBet.OnChangeBet,
            onChangeRoomClick = offersChangeOfTable ? Seats.OnChangeRoomClick : null,
        });
    }
}
