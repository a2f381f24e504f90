namespace Kelo.Client.Table;

/// <summary>A table's music and effects, silent while the sound switch is off.</summary>
public sealed class KeloAudioManager : Component
{
    private readonly SoundChannel source_ground = new();
    private readonly SoundChannel source_action = new();

    private bool isLooping;

    public event Action? Switched;

    /// <summary>
    /// Whether the effects share one voice, so that a new clip cuts off whatever was playing; a clip started while a loop
    /// is set loops too, until <see cref="stopSoundAction"/>.
    /// </summary>
    public bool HasOneEffectVoice { get; set; }

    /// <summary>Follows the sound switch, which has already stored its new state.</summary>
    public void onChangeOnOffSoundNew()
    {
        source_action.Stop();
        source_ground.Stop();
        if (AudioAllManager.IsAudioOn)
        {
            source_ground.Loop(Sounds.Music);
        }

        Switched?.Invoke();
    }

    public void Play(Sound clip)
    {
        if (!AudioAllManager.IsAudioOn)
        {
            return;
        }

        if (!HasOneEffectVoice)
        {
            source_action.PlayOneShot(clip);
        }
        else if (isLooping)
        {
            Loop(clip);
        }
        else
        {
            source_action.Stop();
            source_action.PlayOneShot(clip);
        }
    }

    /// <summary>Replaces the looping effect.</summary>
    public void Loop(Sound clip)
    {
        if (!AudioAllManager.IsAudioOn)
        {
            return;
        }

        if (HasOneEffectVoice)
        {
            isLooping = true;
            source_action.Stop();
        }

        source_action.Loop(clip);
    }

    public void startSoundActionDisCards() => Loop(Sounds.Deal);

    public void startSoundActionDisCardsOneShot() => Play(Sounds.Deal);

    public void startSoundMoveChip() => Loop(Sounds.Chip);

    public void startSoundMoveChipOne() => Play(Sounds.Chip);

    public void startSoundActionFlipCardOneShot() => Play(Sounds.Flip);

    public void startSoundActionClickBTOneShot() => Play(Sounds.Click);

    public void stopSoundAction()
    {
        isLooping = false;
        if (HasOneEffectVoice)
        {
            source_action.Stop();
        }
        else
        {
            source_action.StopLoop();
        }
    }

    protected override void OnCreate()
    {
        Node.Attach(source_ground);
        Node.Attach(source_action);
        onChangeOnOffSoundNew();
    }
}
