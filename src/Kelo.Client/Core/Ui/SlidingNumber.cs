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
            currentNumber = (long)(initialNumber + (((decimal)value - initialNumber) * (decimal)t)); // between the two ends, so it fits
            numberText.Text = TextUtils.FormatMoneySpace(currentNumber);
        }));
    }
}
