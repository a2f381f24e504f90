/*
 * Draws one player's seat, with portrait, badge, name, money and countdown ring, and opens the
 * chat or a profile card when it is clicked. The constructor fills it from the user's variables
 * and registers it with the chat; OnDestroy takes it out again. Money count, countdown and chat
 * bubble each keep a reference to the running one, which is ended before another takes over.
 * moneyCurrent is the amount last settled on, from which an animated update starts counting.
 */
namespace Kelo.Client.Table;

/// <summary>One player's seat at any table. Its position is the middle of the portrait. It is in the chat's registry while it lives.</summary>
public sealed class PlayerController : Node
{
    private const float dimValue = 0.3f;
    private const double BubbleSeconds = 5;
    private const int HurrySeconds = 3;
    private const int RingStepsPerSecond = 60;

    private readonly TableScreen screen;
    private readonly bool isMoneyInDeck;
    private readonly Button body;
    private readonly AvatarScript avatar = new(88);
    private readonly Ring sliderStroke = new(102, 7, Theme.Gain) { Name = "Countdown" };
    private readonly Image vipBadge = new(null, 42, 22);
    private readonly Label tx_money = new("", Theme.Money.Sized(19), 150) { Name = "Money" };
    private FrameTask? countdown;
    private FrameTask? counter;
    private Node? bubble;

    /// <param name="isMoneyInDeck">Shows the player's table money, if he has any, whatever amount the updates name.</param>
    public PlayerController(TableScreen screen, User user, bool isMoneyInDeck)
        : base(user.IsItMe ? "player" : $"player_other_{user.Id}")
    {
        (this.screen, PlayerUser, this.isMoneyInDeck) = (screen, user, isMoneyInDeck);
        Scale = new Vector2(user.IsItMe ? 1 : HiloUtils.Scale_Player_Other);
        body = Add(new Button(user.IsItMe ? "My seat" : $"Seat {user.PlayerId}", new Vector2(110, 140), ViewUserInfo) { Pivot = new(0.5f, 0.67f) });
        body.Add(sliderStroke);
        body.Add(avatar);
        body.Add(vipBadge, -46, 30);
        var plate = body.Add(new Image(Surfaces.Panel(160, 58, 12)), 0, -64);
        plate.Add(new Label(TextUtils.FormatNameInGame(FullName), Theme.Strong.Sized(19), 150), 0, 13);
        plate.Add(tx_money, 0, -13);
        viewInfo();
        screen.Chat.addUserToDeck(user.Id, this);
    }

    public User PlayerUser { get; }

    public int IndexSeat { get; init; }

    /// <summary>The amount that the seat shows or is counting to.</summary>
    public long moneyCurrent { get; private set; }

    public Picture? Portrait => avatar.Picture;

    public string FullName => PlayerUser.Variables.GetString(ConstantData.USER_VARIABLE_FULLNAME) ?? "";

    public int Vip => PlayerUser.Variables.GetInt(ConstantData.USER_VARIABLE_VIP);

    public int AccountId => PlayerUser.Variables.GetInt(ConstantData.USER_VARIABLE_USERID);

    /// <summary>The player's whole balance.</summary>
    public long Balance => PlayerUser.Variables.GetMoney(ConstantData.USER_VARIABLE_MONEY);

    public void updateMoney(long newMoney)
    {
        // A count still running would overwrite the new amount on its next frame.
        counter?.Stop();
        ShowMoney(moneyCurrent = MoneyToShow(newMoney));
    }

    public void updateMoneyWithAnimation(long newMoney)
    {
        // Read before moneyCurrent is replaced. If a count is still running, this is the amount it
        // was heading for, not the figure on screen.
        long old = moneyCurrent;
        moneyCurrent = MoneyToShow(newMoney);
        counter?.Stop();
        counter = Run(Count(old, moneyCurrent));
    }

    /// <summary>Shows an amount without recording it.</summary>
    public void updateMoneyByHand(long newMoney)
    {
        // moneyCurrent is left alone, so the next animated update counts from the recorded amount
        // and not from this one.
        counter?.Stop();
        tx_money.Text = $"${TextUtils.FormatMoney(newMoney)}";
    }

    /// <summary>
    /// The badge changes only through this method, while Vip reads the user's variables afresh, so
    /// a changed variable shows only after a call.
    /// </summary>
    public void updateVip(int vip) => vipBadge.Picture = Badges.Vip(vip);

    public void loadCountDown(double time)
    {
        // Two countdowns at once would both lower the same ring.
        stopCountDown();
        countdown = Run(CountDown(time));
    }

    public void stopCountDown()
    {
        countdown?.Stop();
        sliderStroke.Value = 0;
    }

    public void viewChatMsg(string msg)
    {
        bubble?.Destroy();
        // The bubble is given the seat's position as it is now, and it hangs under the screen's
        // talk layer instead of under the seat.
        bubble = screen.Talk.Add(new ChatBubble(msg, Position, 50 * Scale.X, isCovered: () => !Game.Input.IsReachable(body)));
        bubble.DestroyAfter(BubbleSeconds);
    }

    public void onDimPlayer() => body.Alpha = dimValue;

    public void onUnDimPlayer() => body.Alpha = 1;

    /// <summary>Spins the portrait like a coin, to mark the start of the player's turn.</summary>
    public void RotateAvatar() => Run(Tween.Over(0.5, t => avatar.Scale = new Vector2(Math.Abs(MathF.Cos(t * MathF.Tau)), 1)));

    protected override void OnDestroy()
    {
        // The bubble is no child of this seat, so it has to be removed separately.
        bubble?.Destroy();
        screen.Chat.removeUserOnDeck(PlayerUser.Id, this);
    }

    private void viewInfo()
    {
        int avatarType = PlayerUser.Variables.GetInt(ConstantData.USER_VARIABLE_AVATARTYPE);
        // Types below -1 are passed on as -1.
        avatar.LoadAvatar(PlayerUser.Variables.GetString(ConstantData.USER_VARIABLE_AVATAR), Math.Max(-1, avatarType));
        updateVip(Vip);
        updateMoney(Balance);
    }

    private void ViewUserInfo()
    {
        if (PlayerUser.IsItMe)
        {
            screen.Chat.onClickShowChat();
        }
        else
        {
            screen.ProfileCard.open(this);
        }
    }

    /// <summary>
    /// The offered amount counts only if the seat does not show table money or the user has no
    /// player info. So the balance that viewInfo offers can give way to table money at once.
    /// </summary>
    private long MoneyToShow(long offered) =>
        isMoneyInDeck && KeloFunction.PlayerInfo(PlayerUser) is not null ? KeloFunction.getMoneyUser(PlayerUser) : offered;

    private void ShowMoney(long money) => tx_money.Text = $"$ {TextUtils.FormatMoney(money)}";

    private IEnumerable<Wait> Count(long from, long to)
    {
        const int Steps = 10;
        // Whole-number division: from 100 to 195 the step is 9, the loop ends at 190, and the last
        // ShowMoney brings the exact 195. A difference below ten gives a step of 0, which skips
        // the loop and shows the target at once.
        long step = (to - from) / Steps;
        for (int i = 1; step != 0 && i <= Steps; i++)
        {
            ShowMoney(from + (i * step));
            yield return Wait.Frame;
        }

        ShowMoney(to);
    }

    private IEnumerable<Wait> CountDown(double seconds)
    {
        // One step is taken off each frame, so the ring lasts the given seconds at sixty frames a
        // second. For 15 seconds it starts at 900 and changes colour when it reaches 180, with
        // three seconds left.
        sliderStroke.Max = (long)(seconds * RingStepsPerSecond);
        for (sliderStroke.Value = sliderStroke.Max; sliderStroke.Value > 0; sliderStroke.Value--)
        {
            sliderStroke.Color = sliderStroke.Value > HurrySeconds * RingStepsPerSecond ? Theme.Gain : Theme.Loss;
            yield return Wait.Frame;
        }
    }
}
