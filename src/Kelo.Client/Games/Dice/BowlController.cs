namespace Kelo.Client.Games.Dice;

/// <summary>The Hilo bowl, which is shaken before the bets.</summary>
public sealed class BowlController : DiceBowl
{
    public const float ShakeSeconds = 3;

    public BowlController(AudioHiloManager audio)
        : base(DiceArt.Die)
    {
        Anim[BowlState.Shake] = new Clip(ShakeSeconds, t => Rattle(t * ShakeSeconds, ShakeSeconds))
        {
            Events = [(0, audio.startSoundBump), (0.95f, audio.stopSoundBump), (1, eventEndMove)],
        };
        Anim[BowlState.Reveal] = new Clip(RevealSeconds, t => Lift(t * RevealSeconds, opensAt: 0.2f)) { Events = [(1, eventEndMove)] };
    }

    public void startMoveStartGame() => Anim.State = BowlState.Shake;
}
