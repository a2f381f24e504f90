namespace Kelo.Engine.Audio;

/// <summary>A source of sound: at most one loop and any number of one-shots. It falls silent with its node.</summary>
public sealed class SoundChannel : Component
{
    /// <summary>Replaces the channel's loop.</summary>
    public void Loop(Sound sound)
    {
        StopLoop();
        Game.Mixer.Play(this, sound, loops: true);
    }

    public void PlayOneShot(Sound sound) => Game.Mixer.Play(this, sound, loops: false);

    public void StopLoop() => Game.Mixer.Stop(this, loopsOnly: true);

    public void Stop() => Game.Mixer.Stop(this, loopsOnly: false);

    protected override void OnDestroy() => Stop();
}
