/*
 * Takes the frame time off leftTime until it reaches zero, then raises FinishCountDown; the owner
 * starts a run by setting leftTime. At zero or below it idles, so the event comes once a run.
 */
namespace Kelo.Client.Account;

/// <summary>Counts down on its node in hours, minutes and seconds.</summary>
public sealed class ClockCountDown : Component
{
    private readonly Label textCountDown = new("00:00:00", Theme.Heading.Sized(26)) { Name = "Countdown" };
    private int shownSeconds;

    public event Action? FinishCountDown;

    /// <summary>In seconds.</summary>
    public double leftTime { get; set; }

    protected override void OnCreate() => Node.Add(textCountDown);

    protected override void OnUpdate()
    {
        if (leftTime <= 0)
        {
            return;
        }

        leftTime -= Game.FrameSeconds;
        // Fractions are cut off: 3725.9 becomes 3725 and shows as 01:02:05.
        int seconds = (int)leftTime;
        if (seconds != shownSeconds)
        {
            (shownSeconds, textCountDown.Text) = (seconds, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
        }

        if (leftTime <= 0)
        {
            FinishCountDown?.Invoke();
        }
    }
}
