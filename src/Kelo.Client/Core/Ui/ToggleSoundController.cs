namespace Kelo.Client.Core;

/// <summary>A table's sound switch. It reads and stores the preference itself.</summary>
public sealed class ToggleSoundController : CustomSwitchScript
{
    private readonly Image speaker;

    /// <param name="onSoundClick">Called once the new state has been stored.</param>
    public ToggleSoundController(Action? onSoundClick = null)
        : base("Sound")
    {
        ClickLock = 0;
        speaker = Knob.Add(new Image());
        SwitchState(AudioAllManager.IsAudioOn);
        ShowSpeaker();
        SetOnSwitchChanged(isOn =>
        {
            AudioAllManager.IsAudioOn = isOn;
            ShowSpeaker();
            onSoundClick?.Invoke();
        });
    }

    private void ShowSpeaker() => speaker.Picture = (IsOn ? Icon.SoundOn : Icon.SoundOff).ToPicture(22, Theme.OnGold);
}
