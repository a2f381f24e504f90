/*
 * Lets the player bet by hand or arm an action in advance. ShowButtons and ShowSwitches swap the
 * panels, so that the bet buttons and the switches are not offered together. A button press leaves
 * through Pressed, while an armed switch is read from MyAuto. The slider holds the amount to
 * raise: the presets and Amount write to it, and its Changed handler brings the text and the raise
 * caption into line. The table's bet, the pot and the player's money are read from the shared
 * RoundState9K.
 */
namespace Kelo.Client.Games.NineK;

/// <summary>
/// The order must match that of the switches, because MyAuto casts a switch's position to this
/// type: Fold is 0, Call 1 and Raise 2.
/// </summary>
public enum BetAction
{
    Fold,
    Call,
    Raise,
}

/// <summary>The three sliding panels: the bet buttons, the amount to raise, and the switches that act for the player when his turn comes.</summary>
public sealed class BetControls : Node
{
    private const float Width = 440;
    private const float ButtonHeight = 50;

    private readonly PanelButtonBetController9K panelButtonLeftParent;
    private readonly PanelButtonBetController9K panelButtonRightParent;
    private readonly PanelButtonBetController9K panelToggleButtonLeftParent;
    private readonly Dictionary<BetAction, Button> buttons = [];
    /// <summary>
    /// None may be on, in which case MyAuto is null.
    /// </summary>
    private readonly ToggleGroup switches = new() { AllowsNone = true };
    private readonly Slider SliderMoneyRaise = Controls.Slider("Amount", 270);
    private readonly Label TextMoneyRaise = new("$0", Theme.Money, 116);
    private readonly RoundState9K state;

    public BetControls(RoundState9K state)
    {
        this.state = state;
        var amount = Add(new HitArea(new Vector2(Width, 74)) { new Image(Surfaces.Panel(Width, 74)) }, 0, 66);
        amount.Add(SliderMoneyRaise, -64, -19);
        amount.Add(TextMoneyRaise, 152, -19);
        amount.Add(new Row(gap: 6)
        {
            Preset(Language9K.MIN, RaiseMin),
            Preset(Language9K.DOUBLE, RaiseDouble),
            Preset(Language9K.POT, RaisePot),
            Preset(Language9K.ALLIN, RaiseAllIn),
        }, 0, 15);
        panelButtonRightParent = amount.Attach(new PanelButtonBetController9K(travel: 150));
        // ActionButton also enters each button in the dictionary, which Disable and the label
        // methods index without checking.
        panelButtonLeftParent = Add(new Row(gap: 8)
        {
            ActionButton(BetAction.Fold, Buttons.Danger(Language9K.FOLD, null, 108, ButtonHeight)),
            ActionButton(BetAction.Call, Buttons.Primary(Language9K.CALL, null, 148, ButtonHeight)),
            ActionButton(BetAction.Raise, Buttons.Gold(Language9K.RAISE, null, 168, ButtonHeight)),
        }).Attach(new PanelButtonBetController9K(travel: 80));
        // Switches join the group in the order written here, and MyAuto counts those before the
        // armed one: with ToggleAllIn on, two precede it, which gives Raise.
        panelToggleButtonLeftParent = Add(new Image(Surfaces.Panel(Width, ButtonHeight))
        {
            new Row { Switch("ToggleFold", Language9K.FOLD), Switch("ToggleCall", Language9K.CALL), Switch("ToggleAllIn", Language9K.ALLIN) },
        }).Attach(new PanelButtonBetController9K(travel: 80));
        // Connected last, since the handler needs the raise button to be in the dictionary.
        SliderMoneyRaise.Changed += SliderMoneyRaiseValueChange;
    }

    /// <summary>
    /// Carries only the action; the amount to raise is in Amount.
    /// </summary>
    public event Action<BetAction>? Pressed;

    /// <summary>The armed automatic action, of which a raise is all in.</summary>
    public BetAction? MyAuto => switches.Active() is { } armed ? (BetAction)switches.Toggles.TakeWhile(toggle => toggle != armed).Count() : null;

    public long Amount
    {
        get => SliderMoneyRaise.Value;
        set => SliderMoneyRaise.Value = value;
    }

    public void ShowButtons()
    {
        panelButtonLeftParent.onShowPannelBet();
        panelButtonRightParent.onShowPannelBet();
        panelToggleButtonLeftParent.onHidePanelBet();
        // Enables every button again, so a call to Disable has to come after ShowButtons to have
        // effect.
        ResetInteractable();
    }

    public void ShowSwitches()
    {
        // Clears the bet buttons and the amount panel first, so that only the switches remain.
        HideAllButton();
        panelToggleButtonLeftParent.onShowPannelBet();
    }

    public void HideAllButton()
    {
        panelButtonLeftParent.onHidePanelBet();
        panelButtonRightParent.onHidePanelBet();
        panelToggleButtonLeftParent.onHidePanelBet();
    }

    public void Disable(BetAction action) => buttons[action].Enabled = false;

    /// <summary>
    /// Does nothing when no switch is on.
    /// </summary>
    public void ToggleButtonLeftOff() => switches.Active()?.IsOn = false;

    /// <summary>Lets the slider run from the least that keeps the player in to all that he has, in steps of the table's bet.</summary>
    public void SetRange(long least)
    {
        SliderMoneyRaise.Step = state.betMoneyRoom;
        // A player who has less than the least can still go all in: with 300 in hand and a least
        // of 500, the range is 300 to 300. The money must not be negative, or Clamp throws.
        SliderMoneyRaise.SetRange(Math.Clamp(least, 0, state.myMoney), state.myMoney);
        // Called directly, so that the text and caption are refreshed even if the new range leaves
        // the value as it was.
        SliderMoneyRaiseValueChange(Amount);
    }

    /// <summary>
    /// Keeps the slider's present minimum, already clamped by the last call, and reads the player's
    /// money anew for the maximum.
    /// </summary>
    public void RefreshMaximum() => SetRange(SliderMoneyRaise.Min);

    /// <summary>
    /// Null stands for no amount and gives the bare caption; zero is still printed.
    /// </summary>
    public void SetCallLabel(long? amount) =>
        buttons[BetAction.Call].Caption!.Text = amount is { } money ? $"{Language9K.CALL} {TextUtils.FormatMoney(money)}" : Language9K.CALL;

    public void ResetRaiseLabel() => buttons[BetAction.Raise].Caption!.Text = Language9K.RAISE;

    private static Button Preset(string caption, Action onClick)
    {
        var preset = Buttons.Quiet(caption, onClick, 101, 30);
        preset.Caption!.Style = Theme.Small;
        return preset;
    }

    /// <summary>
    /// Based on the table's bet, as is Double: with a bet of 100 they set 100 and 200, whatever
    /// least was given to SetRange.
    /// </summary>
    private void RaiseMin() => Amount = state.betMoneyRoom;

    private void RaiseDouble() => Amount = 2 * state.betMoneyRoom;

    private void RaisePot() => Amount = state.pot;

    private void RaiseAllIn() => Amount = state.myMoney;

    private void ResetInteractable()
    {
        foreach (var button in buttons.Values)
        {
            button.Enabled = true;
        }
    }

    private void SliderMoneyRaiseValueChange(long value)
    {
        TextMoneyRaise.Text = $"${TextUtils.FormatMoney(value)}";
        // At zero the caption drops the amount.
        buttons[BetAction.Raise].Caption!.Text = value > 0 ? $"{Language9K.RAISE} {TextMoneyRaise.Text}" : Language9K.RAISE;
    }

    /// <summary>
    /// Returns the button it registers, so that the constructor can build its row in one
    /// expression.
    /// </summary>
    private Button ActionButton(BetAction action, Button button)
    {
        (button.Name, button.IsSilent) = ($"Button{action}", true);
        button.Clicked += () => Pressed?.Invoke(action);
        return buttons[action] = button;
    }

    private Toggle Switch(string name, string caption)
    {
        // Adding to the group is what fixes the position that MyAuto reads, so the order of these
        // calls matters.
        var toggle = switches.Add(Controls.CheckBox(caption, 142));
        toggle.Name = name;
        return toggle;
    }
}
