/*
 * Draws a switch as a button with a lit layer and a knob, and animates between its two states. A
 * click runs Switching, which starts Slide unless one is running or the lock holds; Slide moves
 * the picture through Pose, then flips IsOn and calls the callback. SwitchState skips all that and
 * sets state and picture directly.
 */
namespace Kelo.Client.Core;

/// <summary>An on/off switch whose handle slides. The state changes, and is reported, when the handle arrives.</summary>
public class CustomSwitchScript : Node
{
    private const double SlideSeconds = 0.15;
    private const float Travel = 20;

    private static readonly Picture Handle = new(36, 36, canvas =>
    {
        canvas.Glow(1, 3, 34, 34, 17, "#00000099", 2);
        canvas.Disc(18, 18, 17.5f, Theme.Gold, Theme.Cream);
    })
    { Bleed = 8 };

    private readonly Image lit;
    /// <summary>
    /// Holds one listener; setting another replaces it.
    /// </summary>
    private Action<bool>? switchCallback;
    private FrameTask? slide;
    private double lockedUntil;

    public CustomSwitchScript(string name)
    {
        Size = new Vector2(84, 44);
        var track = Add(new Button(name, Surfaces.Plate(Size.X, Size.Y, Size.Y / 2, Theme.Panel, Theme.Hairline, 1.5f), Switching));
        lit = track.Add(new Image(Surfaces.Plate(Size.X, Size.Y, Size.Y / 2, Theme.Green, Theme.Hairline, 1.5f)));
        Knob = track.Add(new Image(Handle));
        // Pose touches both the lit layer and the knob, so it can run only once they exist.
        Pose(0);
    }

    public bool IsOn { get; private set; }

    protected Node Knob { get; }

    /// <summary>Seconds after a click in which further ones do nothing.</summary>
    protected double ClickLock { get; init; } = 0.5;

    public void SetOnSwitchChanged(Action<bool> callback) => switchCallback = callback;

    /// <summary>Sets the switch at once, without telling anyone.</summary>
    public void SwitchState(bool isOn)
    {
        // A slide left running would flip the new state on arrival and report it.
        slide?.Stop();
        IsOn = isOn;
        Pose(isOn ? 1 : 0);
    }

    private void Switching()
    {
        if (slide is not { IsRunning: true } && Game.Time >= lockedUntil)
        {
            lockedUntil = Game.Time + ClickLock;
            slide = Run(Slide());
        }
    }

    private IEnumerable<Wait> Slide()
    {
        // IsOn still holds the old state during the tween, so switching off runs the pose from 1
        // to 0.
        yield return Wait.For(Tween.Over(SlideSeconds, t => Pose(IsOn ? 1 - t : t)));
        IsOn = !IsOn;
        switchCallback?.Invoke(IsOn);
    }

    /// <summary>
    /// Takes 0 for off to 1 for on; 0.5 gives a half lit track with the knob at x 0.
    /// </summary>
    private void Pose(float on) => (lit.Alpha, Knob.Position) = (on, new Vector2(float.Lerp(-Travel, Travel, on), 0));
}
