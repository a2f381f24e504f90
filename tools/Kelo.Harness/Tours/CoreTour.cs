/*
 * Pictures the start and login, the failures that can interrupt them, and the popups that appear
 * over any scene. Run goes through WayIn, Obstacles and Notices once in English and once in
 * Myanmar, each on a fresh play. Within a method the faults are set and lifted on that one play,
 * and each step goes on from the screen that the last one left, so the order has to be kept.
 */
using Kelo.Client.Core;
using Kelo.Engine.Platform;

namespace Kelo.Harness.Tours;

/// <summary>The way into the game, what can stop a player on it, and the popups that all scenes share.</summary>
public static class CoreTour
{
    public static void Run(Album album)
    {
        foreach (var (options, suffix) in new[] { (new PlayOptions(), ""), (PlayOptions.Myanmar, "-my") })
        {
            // Adds the language's ending, so the login picture is core-login in English and
            // core-login-my in Myanmar.
            void Shoot(Play play, string name) => album.Shoot(play.Seconds(0.5), $"core-{name}{suffix}");

            WayIn(options, Shoot);
            Obstacles(options, Shoot);
            Notices(options, Shoot);
        }
    }

    private static void WayIn(PlayOptions options, Action<Play, string> shoot)
    {
        using var play = Play.Start(options);
        // A request that hangs keeps the client on its boot screen long enough to be shot.
        play.Network.Break("/pictures", Outage.Hangs);
        shoot(play, "boot");
        // The login form still comes up with this one hanging; it is the preload after the login
        // that is held up for its picture.
        play.Network.Break("/shop/amounts", Outage.Hangs);
        shoot(play.Restart().UntilLoginForm(), "login");
        shoot(play.Click("Facebook"), "login-facebook");
        shoot(play.Press(Key.Escape).Click("ToEmail").Type("Email", "thiri@example.com").Type("Password", "wrong"), "login-email");
        shoot(play.Press(Key.Enter), "login-wrong-password");
        shoot(play.Press(Key.Enter).UntilLoginForm().Click("ToEmail").Click("ToRegister").Type("Email", "thiri@example.com"), "login-register");
        shoot(play.Type("Password", "secret").Press(Key.Enter), "login-registered");
        shoot(play.Press(Key.Enter).UntilLoginForm().Click("PlayNow"), "preload");
        play.UntilScene(Scenes.Lobby);
        // Overwrites the session saved by the login, so the restarted client offers one that the
        // server refuses and falls back to the login form.
        play.Inside(() => ISecretStore.Current.Set(ConstantData.KEY_LOGIN_SESSION, "expired"));
        shoot(play.Restart().UntilLoginForm(), "login-refused");
    }

    private static void Obstacles(PlayOptions options, Action<Play, string> shoot)
    {
        using var play = Play.Start(options);
        // Reckoned from the rig's clock, which the play runs on, and not from the machine's.
        play.World.Boot.MaintenanceUntil = play.Rig.Clock.GetUtcNow().AddMinutes(65);
        shoot(play, "maintenance");
        (play.World.Boot.MaintenanceUntil, play.World.Boot.RequiredVersion) = (default, "2.0.0");
        shoot(play.Restart(), "forced-update");
        play.World.Boot.RequiredVersion = null;
        play.Network.Break("/", Outage.Fails);
        shoot(play.Press(Key.Enter), "boot-retry");
        (play.Network.Intercept, play.Network.RefusesSockets) = (null, true);
        // With the outage lifted but sockets refused, the client gets past the boot and hangs at
        // the login: still loading after a second, and given up by the next picture.
        shoot(play.Press(Key.Enter).Seconds(1), "login-loading");
        shoot(play.Seconds(5), "login-no-internet");

        play.Network.RefusesSockets = false;
        var hostile = new HostileServer(play);
        hostile.SpeakNonsense();
        // Set before the client connects and reads the nonsense, so that the rig takes bad
        // messages as expected.
        play.Rig.ExpectsBadMessages = true;
        shoot(play.Press(Key.Enter).UntilLoginForm().Click("PlayNow"), "login-unreadable");
        hostile.SpeakSense();
    }

    private static void Notices(PlayOptions options, Action<Play, string> shoot)
    {
        using var play = Play.InLobby(options);
        play.Inside(() =>
        {
            IngameNotifyController.ShowNotice("Thiri has won 2,500,000 chips at Kelo Tib Zal!");
            PanelNotice.Show(LanguageHelper.GetErrText(8, ""));
        });
        shoot(play.Seconds(2), "ticker-and-toast");
        // The five seconds let the ticker and the toast go before the next popup is shot.
        play.Seconds(5).Inside(() => PopupCommonScript.Show("", LanguageHelper.GetText("practice_login", ""), () => { }));
        shoot(play, "confirm");
        play.Press(Key.Escape).Inside(() => NativeHandleManager.Instance.ShareImageFacebook());
        shoot(play, "share");
        // Sockets are refused before the cut, or the client could be back before the picture is
        // taken.
        play.Press(Key.Escape).Network.RefusesSockets = true;
        play.Network.Cut();
        shoot(play, "reconnect");
        play.Network.RefusesSockets = false;
        // The five seconds pass before the flood is sent, which gives the client time to reconnect
        // and receive it.
        new HostileServer(play.Seconds(5)).SendNotices(30);
        shoot(play.Seconds(1.5), "notice-flood");
        play.Press(Key.Enter).Press(Key.Enter).Seconds(8);
        // Comes last because the ban throws the player back to the login scene.
        play.Me.Send(ConstantData.USER_BANNED);
        shoot(play.UntilScene(Scenes.Login).Seconds(1), "banned");
    }
}
