/*
 * Gives the shared bowl two clips: a shake, which startMoveStartGame starts by setting the state,
 * and a reveal that only lifts. Each clip reports its end through eventEndMove.
 */
namespace Kelo.Client.Games.Dice;

/// <summary>The Hilo bowl, which is shaken before the bets.</summary>
public sealed class BowlController : DiceBowl
{
    public const float timeAnimationBump = (float)TablePace.BowlShake;

    public BowlController(AudioHiloManager audio)
        : base(DiceArt.Die)
    {
        // Clips count progress from 0 to 1 but Rattle takes seconds, hence the product. The sound
        // started at 0 is a loop, so it needs its own event to stop it.
        Anim[BowlState.Shake] = new Clip(timeAnimationBump, t => Rattle(t * timeAnimationBump, timeAnimationBump))
        {
            Events = [(0, audio.startSoundBump), (0.95f, audio.stopSoundBump), (1, eventEndMove)],
        };
        Anim[BowlState.Reveal] = new Clip(RevealSeconds, t => Lift(t * RevealSeconds, opensAt: 0.2f)) { Events = [(1, eventEndMove)] };
    }

    public void startMoveStartGame() => Anim.State = BowlState.Shake;
}
