namespace Kelo.Client.Table;

/// <summary>What a player has won or lost, rising into place.</summary>
public sealed class MoneyResultController : Node
{
    /// <param name="isReturn">A gain that is no more than the stake, shown without its plus.</param>
    public MoneyResultController(long money, bool isAdd, bool isReturn = false)
        : base("Result")
    {
        string sign = !isAdd ? "-" : isReturn ? "" : "+";
        string amount = KeloUtils.getStringViewMoneyShort(Math.Abs(Math.Max(money, -long.MaxValue)));
        var label = Add(Tags.Pill(sign + amount, Tags.Black, isAdd ? Theme.Gain : Theme.Loss, height: 32), 0, -0.5f * Stage.Unit);
        Run(Tween.Move(label, Vector2.Zero, 0.4));
    }
}
