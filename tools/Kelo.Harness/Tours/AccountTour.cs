/*
 * Leads a player through the friends, vault, reward, profile and settings screens and hands the
 * album a picture of each. Run makes the same visit on two plays, one in English and one switched
 * to Myanmar in its settings, then logs out on a third. The steps of a visit share one play, and
 * each starts from the scene or panel where the one before ended, so their order matters. They run
 * even if the album wants none of their pictures, because only the album sorts those out.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;

namespace Kelo.Harness.Tours;

/// <summary>Friends, the vault, rewards, the profile and the settings: in English, then in Myanmar after a change in the settings.</summary>
internal sealed class AccountTour(Album album, Play play, string tour)
{
    /// <summary>
    /// Goes up with each Shoot, whether or not the album wants the picture, so a picture keeps its
    /// number when only some are taken.
    /// </summary>
    private int number;

    public static void Run(Album album)
    {
        using (var play = Play.WithBotFriends())
        {
            var english = new AccountTour(album, play, "account-en");
            english.Visit();
            // Visit leaves the settings panel open, so the log-out button can be clicked without
            // opening it again.
            play.Click(play.Text("setting_logout")).UntilLoginForm();
            english.Shoot("logged-out");
        }

        using var other = Play.WithBotFriends();
        other.OpenPanel("Settings").Click("Language").Click(other.Inside(() => TextLanguageManager.MapLanguageGame!["my"])).Click("OK");
        // The change of language leads through the login scene, so that is awaited first; a wait
        // for the lobby alone could be met by the lobby being left.
        var myanmar = new AccountTour(album, other.UntilScene(Scenes.Login).UntilScene(Scenes.Lobby).Frames(3), "account-my");
        myanmar.Visit();
        myanmar.JoinFriend();

        using var leaving = Play.AtLogin(PlayOptions.Myanmar);
        leaving.Click("Facebook").Click(leaving.Text("practice_confirm")).UntilScene(Scenes.Lobby).Seconds(2);
        leaving.OpenPanel("Settings").Click(leaving.Text("setting_logout")).UntilLoginForm();
        // This play has no running count, so the number is written out: Visit takes 30 pictures,
        // which makes this 31, the same as the English logged-out picture.
        album.Shoot(leaving.Seconds(0.7), "account-my-31-logged-out");
    }

    private void Shoot(string name) => album.Shoot(play.Seconds(0.7), $"{tour}-{++number:00}-{name}");

    /// <summary>
    /// Finds the button by its text in the play's own language, so one list of steps serves both
    /// runs.
    /// </summary>
    private Play Click(string key) => play.Click(play.Text(key));

    private void Visit()
    {
        Friends();
        Vault();
        Rewards();
        Profile();
        Settings();
    }

    private void Friends()
    {
        // Made in the server's store with no client behind it, which gives the list a friend who
        // is offline.
        int offline = play.World.Accounts.Create("Daw Khin Myint", avatarType: 3, vip: 2).Id;
        play.World.Friends.Add(play.AccountId, offline);
        int first = play.World.Friends.FriendsOf(play.AccountId)[0];
        play.Seconds(2).OpenFriends();
        play.World.Zone.Buddies.SendMessage(play.Friends[1], play.Me.Name, "Are you there?");
        Shoot("friends");
        Click("friends_requests");
        Shoot("requests");
        // Read before the refusal takes the request away, because the same player is then searched
        // for by id and sent a request in return.
        int refused = play.World.Friends.RequestsTo(play.AccountId)[0];
        play.ClickRow(refused, play.Text("refuse")).Frames(3);
        Click("accept");
        Click("friends").Type("Player id", $"{refused}").Press(Key.Enter);
        Shoot("search");
        play.Press(Key.Enter);
        Shoot("request-sent");
        play.Press(Key.Enter).ClickRow(first, "Chat").Type("Hello! 😀 Where are you playing? 🎲").Press(Key.Enter).Seconds(3).Type("ကံကောင်းပါစေ 👍❤️").Press(Key.Enter).Seconds(3);
        Shoot("chat");
        play.Press(Key.Escape).ClickRow(offline, "Profile");
        Shoot("offline-friend");
        Click("friends_delete");
        Shoot("remove");
        play.Press(Key.Enter).ClickRow(first, "Profile");
        Shoot("friend-at-table");
        play.Press(Key.Escape).Click("Back").UntilScene(Scenes.Lobby).Frames(3);
        play.OpenPanel("Send chips").Type($"{first}").Type("Amount", "25000");
        Shoot("send-chips");
        play.Press(Key.Enter);
        Shoot("chips-sent");
        play.Press(Key.Enter).Seconds(2);
    }

    /// <summary>
    /// Begins with Escape because Visit ends with the settings open. The first bot friend must be
    /// sitting at a table of the awaited scene.
    /// </summary>
    private void JoinFriend()
    {
        play.Press(Key.Escape).Seconds(1).OpenFriends().ClickRow(play.Friends[0].AccountId, "Profile");
        Click("friends_join").UntilScene(Scenes.KeloTibZal).Seconds(4);
        Shoot("at-friends-table");
    }

    private void Vault()
    {
        play.OpenVault();
        Shoot("vault-empty");
        // Covers the deposits below, which come to 111,361,000. The 100K goes in three times, so
        // there is more than one to take out.
        play.World.Ledger.Grant(play.AccountId, 120_000_000, Reason.Adjustment);
        Array.ForEach(["1K", "10K", "50K", "100K", "100K", "100K", "1M", "10M", "100M"], value => play.Click($"Deposit {value}").Frames(3));
        Shoot("vault");
        play.OpenPanel("Take out 100K");
        Click("vault_max");
        Shoot("take-out");
        play.Press(Key.Enter).Seconds(1).Click("Back").UntilScene(Scenes.Lobby).Frames(3);
    }

    private void Rewards()
    {
        play.OpenPanel(play.Text("free_chip"));
        Shoot("free-chips");
        play.OpenPanel("Open daily gift");
        Shoot("daily");
        Click("receive");
        Shoot("daily-received");
        play.Press(Key.Enter).Seconds(2.5);
        // Opened a second time to show the panel once the day's gift has been received.
        play.OpenPanel("Open daily gift");
        Shoot("daily-done");
        play.Press(Key.Escape);
        play.Click("Get timed chips");
        Shoot("timed-received");
        play.Press(Key.Enter).Seconds(3).OpenPanel(play.Text("free_chip")).Type("Code", "KELO2026");
        Shoot("countdown-and-code");
        Click("show");
        Shoot("share-code");
        Click("share_code_share").Click(play.Text("practice_confirm"));
        Shoot("share");
        Click("practice_confirm").Press(Key.Escape);
        // Sends the code that was typed before the share panels opened, now that they are closed.
        Click("submit");
        Shoot("code-redeemed");
        play.Press(Key.Enter);
    }

    private void Profile()
    {
        play.OpenPanel("Profile").Click("Avatar 9");
        Click("profile_set");
        Shoot("profile");
        play.Click("Name").Type("Thiri Nanda");
        Shoot("rename");
        play.Press(Key.Enter);
        Click("profile_protect").Type("thiri@example.com").Type("New password", "lotus9").Type("Retyped password", "lotus9");
        Shoot("protect");
        play.Press(Key.Enter).Press(Key.Enter);
        Shoot("protected");
        // Gives the password set just above as the current one. Escape leaves the form unsent, so
        // that password stays.
        Click("profile_change_password").Type("lotus9").Type("New password", "jade42");
        Click("profile_show_password");
        Shoot("change-password");
        play.Press(Key.Escape).Press(Key.Escape).Seconds(1);
    }

    private void Settings()
    {
        play.OpenPanel("Settings");
        Shoot("settings");
        play.Click("Sound").Click("Language");
        Shoot("languages");
        play.Click(play.Clickable().FindLast(control => control is Button)!);
        Shoot("change-language");
        // Escape turns the change down, so the play keeps its language and the settings stay open
        // for what Run does next.
        play.Press(Key.Escape);
    }
}
