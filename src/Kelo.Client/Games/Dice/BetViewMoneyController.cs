using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>The tag that tells the player how much he has on a door.</summary>
public sealed class BetViewMoneyController(string name) : Node(name)
{
    public void showMoney(long amount)
    {
        hideMoney();
        Add(Tags.Pill(TextUtils.FormatMoney(amount), Theme.Ink, Theme.Gain, height: 22));
    }

    public void hideMoney() => DestroyChildren();
}
