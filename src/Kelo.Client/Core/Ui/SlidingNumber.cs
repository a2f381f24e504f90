namespace Kelo.Client.Core;

/// <summary>Rolls a label to each new amount, in the same time whatever the distance.</summary>
public sealed class SlidingNumber(Label numberText) : Component
{
    private const double Seconds = 1 / 1.5;

    private long currentNumber;
    private long? target;

    public void SetNumber(long value)
    {
        if (value == target)
        {
            return; // starting over would keep an amount that is often repeated from ever arriving
        }

        target = value;
        long initialNumber = currentNumber;
        StopAllTasks();
        Run(Tween.Over(Seconds, t =>
        {
            currentNumber = initialNumber + (long)(((decimal)value - initialNumber) * (decimal)t);
            numberText.Text = TextUtils.FormatMoneySpace(currentNumber);
        }));
    }
}
