namespace Kelo.Client.Games.Dice;

/// <summary>The BauCua bowl, which only moves once the bets are in: a short rattle, and it opens.</summary>
public sealed class BowlBaucuaController : DiceBowl
{
    private const float RattleSeconds = 1;

    public BowlBaucuaController(AudioHiloManager audio)
        : base(value => DiceArt.SymbolDie(value - 1))
    {
        Anim[BowlState.Reveal] = new Clip(RevealSeconds, Pose) { Events = [(0, audio.startSoundShowEnd), (1, eventEndMove)] };
    }

    private void Pose(float progress)
    {
        Rattle(progress * RevealSeconds, RattleSeconds);
        Lift(progress * RevealSeconds, opensAt: RattleSeconds);
    }
}
