namespace Kelo.Client.Table;

/// <summary>What a player has won or lost, rising over his portrait.</summary>
public sealed class MoneyResultController : Node
{
    private static readonly TextStyle Gain = Theme.Title.In(Theme.Gain).Sized(28) with { Outline = "#06301a", OutlineWidth = 4 };
    private static readonly TextStyle Loss = Gain with { Color = Theme.Loss, Outline = "#3d0a10" };

    /// <param name="isReturn">A gain that is no more than the stake, shown without its plus.</param>
    public MoneyResultController(long money, bool isAdd, bool isReturn = false)
        : base("Result")
    {
        string sign = !isAdd ? "-" : isReturn ? "" : "+";
        string amount = KeloUtils.getStringViewMoneyShort(Math.Abs(Math.Max(money, -long.MaxValue)));
        var label = Add(new Label(sign + amount, isAdd ? Gain : Loss, 140), 0, -0.5f * Stage.Unit);
        Run(Tween.Move(label, Vector2.Zero, 0.4));
    }
}
