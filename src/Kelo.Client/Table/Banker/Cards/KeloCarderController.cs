/*
 * Shakes the shoe's picture while cards are dealt. startDistributeCard loops until
 * stopDistributeCard is called, which suits a whole deal; startDistributeCardOneShot uses the same
 * animator state but schedules the stop itself, for a single card.
 */
namespace Kelo.Client.Table.Banker;

/// <summary>The shoe, which rattles while cards leave it.</summary>
public sealed class KeloCarderController : Node
{
    private const double BurstSeconds = 0.3;

    private readonly Animator<bool> isDealing;
    private FrameTask? burst;

    public KeloCarderController()
        : base("Shoe")
    {
        var shoe = Add(new Image(CardArt.Shoe));
        isDealing = Attach(new Animator<bool>
        {
            [true] = new Clip(0.1, t => shoe.Position = new Vector2(0, -2 * MathF.Sin(t * MathF.PI))) { Loops = true },
            [false] = new Clip(0.1, _ => shoe.Position = Vector2.Zero),
        });
    }

    public void startDistributeCard() => isDealing.State = true;

    public void stopDistributeCard() => isDealing.State = false;

    public void startDistributeCardOneShot()
    {
        // Drops the stop still pending from an earlier card. A second card 0.2 seconds after the
        // first thus keeps the shoe moving until 0.5 seconds, not 0.3.
        burst?.Stop();
        startDistributeCard();
        burst = Run(Tween.After(BurstSeconds, stopDistributeCard));
    }
}
