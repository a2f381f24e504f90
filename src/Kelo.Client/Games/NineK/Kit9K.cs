using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.NineK;

/// <summary>The views that both 9K tables drive, and the amounts that they share.</summary>
public sealed class Kit9K
{
    public Kit9K(TableScreen screen)
    {
        Screen = screen;
        Beam = screen.Seats.Add(new FlashController9K { Order = -1 });
        Seats = screen.Node.Attach(new Seats9K(screen));
        screen.Audio.HasOneEffectVoice = true;
        (Sound, Effects) = (new Game9KSound(screen.Audio), new Game9KAnimation(screen));
        Chips = screen.Node.Attach(new Chip9kManager(screen, Sound));
        iconWinner = screen.Play.Add(new DealerBankController());
        listMoneyViewAdd = screen.Play.Add(new Node("Results") { Order = 3 });
        Bets = screen.Hud.Add(new BetControls(State), 408, -325);
    }

    public TableScreen Screen { get; }

    public RoundState9K State { get; } = new();

    public Seats9K Seats { get; }

    public FlashController9K Beam { get; }

    public Game9KSound Sound { get; }

    public Game9KAnimation Effects { get; }

    public Chip9kManager Chips { get; }

    /// <summary>The dealer's marker.</summary>
    public DealerBankController iconWinner { get; }

    /// <summary>Holds the amounts won and lost until the next hand.</summary>
    public Node listMoneyViewAdd { get; }

    public BetControls Bets { get; }
}
