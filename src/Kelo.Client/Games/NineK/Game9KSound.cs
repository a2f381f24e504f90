/*
 * Plays the clips of a 9K table through the shared audio manager. Single events play a clip once,
 * while a longer chip move or deal loops one, which stopSoundAction is there to end.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The sounds of a 9K table. The banners bring their own.</summary>
public sealed class Game9KSound(KeloAudioManager audio)
{
    public void startSoundFold() => audio.Play(Sounds.ChipFail);

    public void startSoundClick() => audio.Play(Sounds.Click);

    public void startSoundFlip() => audio.Play(Sounds.Flip);

    public void startSoundMoveChipOne() => audio.Play(Sounds.Chip);

    public void startSoundMoveChip() => audio.Loop(Sounds.Chip);

    public void startSoundActionDisCards() => audio.Loop(Sounds.Deal);

    public void stopSoundAction() => audio.stopSoundAction();
}
