namespace Kelo.Client.Core;

/// <summary>The click of every button and toggle.</summary>
public static class ButtonSFX
{
    /// <summary>Once for each game. The channel outlives scenes, so a click that leaves one is heard to its end.</summary>
    public static void Install(Game game)
    {
        var channel = game.Persistent.Attach(new SoundChannel());
        game.Input.Activated += control =>
        {
            if (LobbyManager.Instance.HasSound && control is not Button { IsSilent: true })
            {
                channel.PlayOneShot(Sounds.Click);
            }
        };
    }
}
