using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>What a dice table adds to the table's sound: the bowl, the chips and the clock.</summary>
public sealed class AudioHiloManager(KeloAudioManager table) : Component
{
    private const double ChipWinDelay = 1.5;

    private readonly SoundChannel source_clock = new();
    private Sound? clockSound;
    private long chipSoundFrame = -1;

    public void startSoundBump() => table.Loop(Sounds.Shake);

    public void stopSoundBump() => table.stopSoundAction();

    public void startSoundShowEnd() => table.Play(Sounds.Shake);

    public void startSoundChipWin() => Run(Tween.After(ChipWinDelay, () => table.Play(Sounds.Coins)));

    /// <summary>Bets that are drawn together sound once, or they would add up to a bang.</summary>
    public void startSoundBetChip()
    {
        if (chipSoundFrame != Game.Frame)
        {
            chipSoundFrame = Game.Frame;
            table.Play(Sounds.Chip);
        }
    }

    /// <param name="sound">Null for silence.</param>
    public void playSoundClock(Sound? sound)
    {
        if (sound != clockSound)
        {
            clockSound = sound;
            RestartClock();
        }
    }

    protected override void OnCreate()
    {
        Node.Attach(source_clock);
        table.Switched += RestartClock;
    }

    private void RestartClock()
    {
        source_clock.Stop();
        if (AudioAllManager.IsAudioOn && clockSound is not null)
        {
            source_clock.Loop(clockSound);
        }
    }
}
