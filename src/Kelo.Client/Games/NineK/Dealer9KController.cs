/*
 * Swings the croupier's arm while the dealing state is true and eases it back to rest when it
 * turns false.
 */
namespace Kelo.Client.Games.NineK;

/// <summary>The croupier, whose arm swings while she deals.</summary>
public sealed class Dealer9KController : Node
{
    private const float RestingArm = 68;

    private readonly Animator<bool> isDealing = new();

    public Dealer9KController()
        : base("Croupier")
    {
        Add(new Image(Croupier.Body));
        var arm = Add(new Image(Croupier.Arm), -33, -48);
        isDealing[false] = new Clip(0.3, t => arm.Rotation = float.Lerp(arm.Rotation, RestingArm, t));
        // The sine takes the arm from 68 to -12 at half time and back to 68, so the loop has no
        // jump.
        isDealing[true] = new Clip(0.3, t => arm.Rotation = RestingArm - (80 * MathF.Sin(t * MathF.PI))) { Loops = true };
        Attach(isDealing);
    }

    public void RunDealer() => isDealing.State = true;

    public void StopDealer() => isDealing.State = false;
}
