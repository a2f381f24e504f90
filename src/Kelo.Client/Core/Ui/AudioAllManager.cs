namespace Kelo.Client.Core;

/// <summary>A scene's shared player of one-off sounds.</summary>
public sealed class AudioAllManager : Component
{
    private SoundChannel? channel;

    public static AudioAllManager Instance => Registry.Current.Require<AudioAllManager>();

    /// <summary>The stored sound switch, which every switch in the game sets.</summary>
    public static bool IsAudioOn
    {
        get => IPreferences.Current.GetInt(ConstantData.KEY_MUSIC) == ConstantData.SWITCH_ON;
        set
        {
            IPreferences.Current.SetInt(ConstantData.KEY_MUSIC, value ? ConstantData.SWITCH_ON : ConstantData.SWITCH_OFF);
            LobbyManager.Instance.HasSound = value;
        }
    }

    public void playSoundOneShot(Sound clip)
    {
        if (IsAudioOn)
        {
            (channel ??= Node.Attach(new SoundChannel())).PlayOneShot(clip);
        }
    }

    protected override void OnCreate() => Game.Registry.Publish(this);
}
