namespace Kelo.Client.Table.Banker;

/// <summary>The dealer's button.</summary>
public sealed class DealerBankController : Node
{
    private FrameTask? glide;

    public DealerBankController()
        : base("Dealer marker")
    {
        Add(new Image(Badges.Dealer));
        Active = false;
    }

    /// <param name="posDes">Null hides the marker.</param>
    public void moveDealerBank(Vector2? posDes, bool glides)
    {
        glides &= Active; // a hidden marker has nowhere to glide from
        Active = posDes is not null;
        if (posDes is { } target && (glides || glide is not { IsRunning: true }))
        {
            glide?.Stop();
            glide = Run(Tween.Move(this, target, glides ? 0.45 : 0));
        }
    }
}
