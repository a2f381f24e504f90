/*
 * Drives the profile and settings panels of a simulated game against the practice server, covering
 * avatar, name, linked email, password, sound and language. A test opens a Play, chains clicks and
 * typing on it, then checks what the screen shows, which requests were sent or what is stored. The
 * link form and the password form differ only in their first field, so both are filled in through
 * Submit. The session test runs two Plays on one Rig, which lets the second reach the account of
 * the first.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Services;

namespace Kelo.Tests.Client.Account;

public sealed class ProfileTests
{
    [Fact]
    public void Set_sends_only_a_chosen_avatar_that_is_new()
    {
        // Set is pressed before an avatar is picked, and again once the player's own number has
        // become 99; neither press may send a request.
        using var play = Play.InLobby().OpenPanel("Profile").Click("Set").Press(Key.Escape).Seconds(1);
        play.Me.Set(new() { ["avatarType"] = 99 });
        play.OpenPanel("Profile").Click("Set");
        Assert.Empty(play.Sent("changeAvartar"));

        // The second Set repeats an avatar that has just been sent, so Assert.Single fails if it
        // causes another request.
        play.Click("Avatar 11").Click("Set").Click("Set").Press(Key.Escape).Seconds(1);
        Assert.Equal(11, Assert.Single(play.Sent("changeAvartar")).GetInt("avatarType"));
        Assert.Same(Portraits.Get(11), play.Visible<AvatarScript>(play.Find("Profile")).Single().Picture);
    }

    [Fact]
    public void The_name_can_be_changed_while_that_is_free_and_shows_literally()
    {
        // The tag counts as plain characters: of the 18 typed, the first 12 are shown, followed by
        // three dots.
        using var play = Play.InLobby().OpenPanel("Profile").Click("Name").Type("<b>Thiri Nanda Win").Press(Key.Enter).Frames(2);
        Assert.Contains("<b>Thiri Nan...", play.TextsIn(play.Find("Dialog")!));
        Assert.False(play.CanClick("Name"));
    }

    /// <summary>
    /// Only the first row has differing passwords, so only it expects the mismatch text. The others
    /// are held back by an address without a dot in its domain and by empty passwords.
    /// </summary>
    [Theory]
    [InlineData("a@example.com", "one", "two", true)]
    [InlineData("a@example", "one", "one", false)]
    [InlineData("a@example.com", "", "", false)]
    public void A_faulty_link_is_not_sent(string email, string password, string retyped, bool isTold)
    {
        using var play = Play.InLobby().OpenPanel("Profile").OpenPanel("Protect account");
        Submit(play, "Email", email, password, retyped);
        Assert.Empty(play.Sent("linkAccountIngame"));
        Assert.Equal(isTold, play.Shows("The new password and the re-typed password do not match."));
    }

    [Fact]
    public void A_linked_account_changes_its_password_at_once_and_no_password_is_left_behind()
    {
        using var play = Play.InLobby().OpenPanel("Profile").OpenPanel("Protect account");
        Submit(play, "Email", "thiri@example.com", "secret-1", "secret-1").UntilShown(play.Text("profile_protected")).Click("OK");
        Assert.False(play.CanClick("Protect account"));

        Submit(play.OpenPanel("Change password"), "Current password", "secret-0", "secret-2", "secret-2").UntilShown("The current password is wrong.").Click("OK");
        // A refusal must empty the fields, which is why the next Submit types all three again.
        Assert.All(play.Visible<TextField>(play.Find("Change password")), field => Assert.Empty(field.Text));
        Submit(play, "Current password", "secret-1", "secret-2", "secret-2").UntilShown("Your password has been changed.").Click("OK");
        // This password is made readable and then abandoned with Escape, so the search below also
        // covers a form that was never submitted.
        play.OpenPanel("Change password").Type("secret-3").Click("Show password").UntilShown("secret-3").Press(Key.Escape);

        // Searches the whole tree rather than the visible fields, because a closed panel could
        // still hold its text.
        Assert.DoesNotContain(play.Game.Root.Descendants().OfType<TextField>(), field => field.Text.Contains("secret"));
        Assert.DoesNotContain("secret-", play.Rig.Log.ToString());
        Assert.Equal(play.AccountId, play.World.Logins.Verify("thiri@example.com", SharedSettings.Md5("secret-2")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_or_a_new_password_shuts_out_every_other_session_of_the_account(bool isLink)
    {
        const string Email = "thiri@example.com";
        using var rig = new Rig();

        // The first device, whose session someone may have copied.
        using var first = Play.InLobby(new() { Rig = rig });
        int account = first.AccountId;
        if (!isLink)
        {
            Submit(first.OpenPanel("Profile").OpenPanel("Protect account"), "Email", Email, "secret-1", "secret-1").UntilShown(first.Text("profile_protected")).Click("OK");
        }

        (first.Network.RefusesSockets, string device) = (true, first.Inside(() => ISecretStore.Current.Get("Kelo.DeviceId")));
        // Sockets are refused before the cut, which keeps the first client from reconnecting while
        // the owner acts. They are allowed again just before its restart.
        first.Network.Cut();

        using var owner = Play.AtLogin(new() { Rig = rig });
        if (isLink)
        {
            // With the first device's key, PlayNow leads to the same account instead of a new one;
            // the comparison of account numbers below relies on it.
            owner.Inside(() => ISecretStore.Current.Set("Kelo.DeviceId", device));
            Submit(owner.PlayNow().OpenPanel("Profile").OpenPanel("Protect account"), "Email", Email, "secret-1", "secret-1").UntilShown(owner.Text("profile_protected")).Click("OK");
        }
        else
        {
            owner.Click("ToEmail").Type("Email", Email).Type("Password", "secret-1").Press(Key.Enter).UntilScene(Scenes.Lobby);
            Submit(owner.OpenPanel("Profile").OpenPanel("Change password"), "Current password", "secret-1", "secret-2", "secret-2").UntilShown("Your password has been changed.").Click("OK");
        }

        Assert.Equal(account, owner.AccountId);
        first.Network.RefusesSockets = false;
        first.Restart().UntilShown("Your login has expired. Please log in again.");

        // The session that made the change must survive it, so the owner gets back to the lobby
        // without logging in.
        Assert.Equal(account, owner.Restart().UntilScene(Scenes.Lobby).AccountId);

        // So is the key of a device that the owner did not come in with.
        if (!isLink)
        {
            Assert.NotEqual(account, first.PlayNow().AccountId);
        }
    }

    [Fact]
    public void The_settings_store_the_sound_and_change_the_language_only_after_an_OK()
    {
        using var play = Play.InLobby(new() { Language = "en" }).OpenPanel("Settings").Click("Sound").Seconds(0.3);
        // The default passed here is 1, so a 0 can only come from a stored value.
        Assert.Equal((0, false), (play.Preferences.GetInt("Kelo.Music", 1), play.Inside(() => LobbyManager.Instance.HasSound)));

        string myanmar = play.Inside(() => TextLanguageManager.MapLanguageGame!["my"]);
        play.Click("Language").Click(myanmar).Click("CANCEL");
        Assert.True(play.Shows("English") && play.Find("Popup") is null);
        Assert.Equal("en", play.Preferences.GetString("Kelo.systemLanguage"));

        // The change passes through the login scene. Waiting for that first keeps the wait for the
        // lobby from being met by the lobby still on screen.
        play.Click("Language").Click(myanmar).Click("OK").UntilScene(Scenes.Login).UntilScene(Scenes.Lobby).OpenPanel("Settings");
        Assert.True(play.Shows("ဆက်တင်") && play.Shows(myanmar));
    }

    /// <summary>
    /// Needs the form to be open already, and returns right after Enter, so the caller must wait
    /// for the outcome.
    /// </summary>
    private static Play Submit(Play play, string firstField, string first, string password, string retyped) =>
        play.Type(firstField, first).Type("New password", password).Type("Retyped password", retyped).Press(Key.Enter);
}
