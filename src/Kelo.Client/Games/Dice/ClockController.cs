/*
 * Runs one countdown task that steps once each real second and sends its figure through Show,
 * which sets text, colour, shaking and sound together. countDown starts the task, while
 * isShowCount only decides whether the figure or 0 is passed on. The end of a count switches
 * isShowCount off, so it has to be set again before a later count can be seen.
 */
using System.Globalization;

namespace Kelo.Client.Games.Dice;

/// <summary>The betting countdown: it ticks, rings through the last five seconds and is silent at 0.</summary>
public sealed class ClockController : Node
{
    private const int RingsFrom = 5;

    private static readonly TextStyle Calm = new(28, Theme.Ink);
    private static readonly TextStyle Urgent = Calm.In(Theme.Alert);

    private static readonly Picture Case = Motifs.Sticker(84, 84, canvas =>
    {
        canvas.Mirrored(() =>
        {
            canvas.Line("M16 26L24 37", Motifs.GoldEdge, 5);
            canvas.Shape("M10 -33A15 15 0 0 1 34 -15Z", Theme.Gold, Motifs.GoldEdge);
        });
        canvas.Box(-5, -37, 10, 8, 2, Theme.Gold, Motifs.GoldEdge);
        canvas.Disc(0, 2, 32, Theme.Gold, Motifs.GoldEdge);
        canvas.Disc(0, 2, 26, Theme.Paper, Motifs.GoldEdge);
    });

    private readonly AudioHiloManager audioManager;
    private readonly Animator<bool> isRing;
    private readonly Label txTime;
    private FrameTask? count;
    private int secondsLeft;

    public ClockController(AudioHiloManager audioManager)
        : base("Clock")
    {
        this.audioManager = audioManager;
        var body = Add(new Image(Case));
        txTime = Add(new Label("0", Calm, 44), 0, -2);
        // The resting clip turns the case back to 0, or it would stay tilted wherever the swing
        // was cut off.
        isRing = Attach(new Animator<bool>
        {
            [false] = new Clip(Game.FrameSeconds, _ => body.Rotation = 0),
            [true] = new Clip(0.2, t => body.Rotation = 9 * MathF.Sin(t * MathF.Tau)) { Loops = true },
        });
    }

    /// <summary>While it is off the clock counts unseen and shows 0; switched on, it shows at once what is left.</summary>
    public bool isShowCount
    {
        get;
        set
        {
            // Switching off leaves the face as it is until the next step shows 0, up to a second
            // later.
            field = value;
            if (value && count is { IsRunning: true })
            {
                // The loop leaves secondsLeft at -1 when it runs out; Max keeps that off the face.
                Show(Math.Max(0, secondsLeft));
            }
        }
    }

    public void countDown(int seconds)
    {
        // Two running counts would both take from secondsLeft, so the former one stops first.
        count?.Stop();
        count = Run(Count(seconds));
    }

    private IEnumerable<Wait> Count(int seconds)
    {
        // The 0 is held for a second too: a count from 5 shows 5, 4, 3, 2, 1, 0 and ends after six
        // seconds.
        for (secondsLeft = seconds; secondsLeft >= 0; secondsLeft--)
        {
            Show(isShowCount ? secondsLeft : 0);
            yield return Wait.RealSeconds(1);
        }

        isShowCount = false;
        Show(0);
    }

    private void Show(int seconds)
    {
        // 5 down to 1 ring; 6 and 0 do not. Set first, because the style and the sound below read
        // it back.
        isRing.State = seconds is > 0 and <= RingsFrom;
        (txTime.Text, txTime.Style) = (seconds.ToString(CultureInfo.InvariantCulture), isRing.State ? Urgent : Calm);
        // This runs on each step, but playSoundClock ignores a sound that is already set, so the
        // loop isn't restarted every second.
        audioManager.playSoundClock(seconds == 0 ? null : isRing.State ? Sounds.Hurry : Sounds.Tick);
    }
}
