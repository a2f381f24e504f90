namespace Kelo.Client.Table.Banker;

/// <summary>The badge that counts the rounds left before the dealer withdraws the bank.</summary>
public sealed class CountDownDealer() : Node("Warning")
{
    /// <summary>Any count but 1 to 3 hides the badge.</summary>
    public void onShowCountDown(int countDown)
    {
        onHideCountDown();
        if (countDown is >= 1 and <= 3)
        {
            var badge = Add(new Image(Badges.Warning(countDown)) { Name = $"Warning {countDown}" });
            badge.Run(Tween.Pop(badge, 0.4));
        }
    }

    public void onHideCountDown() => DestroyChildren();
}
