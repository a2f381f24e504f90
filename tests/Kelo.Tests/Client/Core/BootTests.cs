/*
 * Boots the simulated client against a practice server whose services, configuration or files have
 * been disturbed, and checks which scene, popup or stored value the boot ends with. A test usually
 * starts the game, changes the world or the network before time moves on, and then lets frames run
 * until a scene or text appears. Restart boots again on the same data, which is how the tests of
 * caches and stored keys see what outlives a run. Numbered popups tell apart the stage that
 * failed: 2 for the configuration and server address, 4 for the content loaded after it.
 */
using System.Text.Json.Nodes;
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Services;

namespace Kelo.Tests.Client.Core;

public sealed class BootTests
{
    private const string NoInternet = "Can't Connect to the Internet";

    private static readonly byte[] Png = ChipArt.Of(100).EncodePng();

    /// <summary>
    /// Each kind of outage is paired with ten paths: one that ends in popup 2, four that end in
    /// popup 4, and five with a null popup, which the boot must get past by itself.
    /// </summary>
    public static TheoryData<string, Outage, string?> Outages
    {
        get
        {
            TheoryData<string, Outage, string?> cases = [];
            foreach (var outage in Enum.GetValues<Outage>())
            {
                cases.Add("/configbvwbd/", outage, $"{NoInternet} 2");
                Array.ForEach(["/texts", "/pictures", "/client-config", "/bundle"], path => cases.Add(path, outage, $"{NoInternet} 4"));
                Array.ForEach(["/location", "/device-key", "/status", "/log/", "/shop/amounts"], path => cases.Add(path, outage, null));
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Outages))]
    public void A_service_that_is_down_ends_in_a_retry_or_is_done_without(string path, Outage outage, string? popup)
    {
        using var play = Play.Start();
        play.Network.Break(path, outage);
        if (popup is not null)
        {
            // The extra second shows that the boot stays where it is under the popup. The outage
            // is lifted before OK, so that the retry can succeed; in the cases without a popup it
            // lasts through the login.
            play.UntilShown(popup).Seconds(1);
            Assert.Equal(Scenes.Awake, play.Scene);
            play.Network.Intercept = null;
            play.Click("OK");
        }

        play.PlayNow();
    }

    /// <summary>
    /// A fifth part does no harm, but a missing or empty part, or numbers that are too small, give
    /// an empty address. The boot then treats the token like a configuration that could not be
    /// fetched and shows popup 2.
    /// </summary>
    [Theory]
    [InlineData("312x512x713x1041", "127.0.0.1")]
    [InlineData("315x515x715x915x9", "1.2.3.4")]
    [InlineData("312x512x713", "")]
    [InlineData("312xx713x1041", "")]
    [InlineData("1x2x3x4", "")]
    public void The_server_address_is_decoded_from_its_token(string khash, string address)
    {
        using var play = Play.Start();
        play.World.Config.Values["khash"] = khash;
        Assert.Equal(address, play.Inside(new GameConfigEntity { khash = khash }.getKeyHash));
        Assert.Equal(address == "", play.Seconds(0.2).Shows($"{NoInternet} 2"));
    }

    /// <summary>
    /// The country decides only when nothing is stored: MM gives my, TH and VN give en. A stored
    /// value that is no known language gives en even in MM, so it does not fall back to the
    /// country.
    /// </summary>
    [Theory]
    [InlineData(null, "MM", "my")]
    [InlineData(null, "TH", "en")]
    [InlineData(null, "VN", "en")]
    [InlineData("en", "MM", "en")]
    [InlineData("../th", "MM", "en")]
    public void The_language_is_the_stored_one_or_else_the_countrys(string? stored, string country, string chosen)
    {
        using var play = Play.Start(new() { Language = stored });
        play.World.Boot.Country = country;
        play.UntilLoginForm().Seconds(0.5);
        Assert.Equal(chosen, play.Preferences.GetString("Kelo.systemLanguage"));
        Assert.True(play.Shows(chosen == "my" ? "ယခုကစားမည်" : "PLAY NOW"));
    }

    [Fact]
    public void Pictures_are_cached_unless_they_are_broken_or_name_a_path()
    {
        using var play = Play.Start();
        play.World.Languages.Pictures.AddRange([new("en", "good", Png), new("en", "broken", [1, 2, 3]), new("en", "../escape", Png)]);
        play.UntilLoginForm();
        Assert.StartsWith("good-", Path.GetFileName(Assert.Single(Directory.GetFiles(play.DataPath, "*.png", SearchOption.AllDirectories))));

        // With the picture service down, the second boot can get the picture only from the file
        // that the first one cached.
        play.Network.Break("/picture?", Outage.Fails);
        play.Restart().UntilLoginForm();
        Assert.Equal(["good"], play.Inside(() => TextureManager.MapTexture!.Keys));
    }

    [Theory]
    [InlineData(Scenes.Maintenance)]
    [InlineData(Scenes.Awake)]
    public void The_session_before_a_second_boot_does_not_lead_past_maintenance_or_a_forced_update(string scene)
    {
        using var play = Play.InLobby().Seconds(6);
        // Maintenance is on in both cases. The one that also requires version 2.0.0 stays in
        // Awake, so the forced update is checked before maintenance.
        play.World.Boot.MaintenanceUntil = play.Rig.Clock.GetUtcNow().AddHours(1);
        play.World.Boot.RequiredVersion = scene == Scenes.Awake ? "2.0.0" : null;
        play.Inside(() => SceneLoader.LoadScene(Scenes.Awake));
        play.Network.IsStalled = true;
        Assert.Equal(scene, play.Seconds(40).Scene);
    }

    /// <summary>
    /// In these raw strings the escape reaches the JSON parser as written. It is the first half of
    /// a surrogate pair without its second, once in a value and once in a property name, and both
    /// must end like a failed download of the texts.
    /// </summary>
    [Theory]
    [InlineData("""[{ "lang": "en", "name": "English", "data": [{ "des": "ok", "msg": "\ud800" }] }]""")]
    [InlineData("""[{ "\ud800": "en", "name": "English", "data": [] }]""")]
    public void A_text_file_with_half_a_character_ends_in_the_popup(string file)
    {
        using var play = Play.Start();
        play.Network.Answer("/texts", file);
        play.UntilShown($"{NoInternet} 4");
    }

    [Fact]
    public void The_bundle_is_downloaded_again_only_when_it_has_changed()
    {
        using var play = Play.AtLogin();
        play.Restart().UntilLoginForm();
        // The request list covers both boots, so a single entry means that the second used the
        // stored bundle.
        Assert.Single(play.Network.Requests, request => request.Address.AbsolutePath == "/bundle");

        play.World.Languages.Bundled.Add(new LanguagePicture("en", "poster", Png));
        play.Restart().UntilLoginForm();
        Assert.NotNull(play.Inside(() => LoadAssetBundle.Instance.FindPicture("poster")));
    }

    [Fact]
    public void A_forced_update_cannot_be_passed()
    {
        using var play = Play.Start();
        play.World.Boot.RequiredVersion = "2.0.0";
        // Opening the download page does not release the player: the popup is still there two
        // seconds after OK.
        play.Seconds(2).Click("OK").Seconds(2);
        Assert.Equal("/download", Assert.Single(play.OpenedLinks).AbsolutePath);
        Assert.True(play.Shows("You must update your game to go on playing."));

        // OK asks the server again, so a lowered requirement lets the same run continue without a
        // restart.
        play.World.Boot.RequiredVersion = "1.0.0";
        play.Click("OK").UntilLoginForm();
    }

    [Fact]
    public void A_forced_update_without_a_store_page_says_that_this_device_cannot_open_the_phone_store()
    {
        using var play = Play.Start();
        // The answer names no download page, so the client falls back to the phone store's
        // address, which this device cannot open. Closing that message leads back to the update
        // popup and not into the game.
        play.Network.Answer("/client-config", """{ "isForceUpdate": true, "versionClientNew": "2.0.0" }""");
        play.UntilShown("You must update your game to go on playing.").Click("OK");
        Assert.True(play.ShowsPart("cannot open the store page market://details?id="));
        Assert.Empty(play.OpenedLinks);

        play.Click("OK").UntilShown("You must update your game to go on playing.");
    }

    [Fact]
    public void The_first_boot_of_a_run_says_its_own_texts_again_in_the_players_language()
    {
        using var play = Play.Start(PlayOptions.Myanmar);
        // The required version holds the boot in its first scene, where its own texts can be read.
        play.World.Boot.RequiredVersion = "2.0.0";
        play.UntilShown("ဆက်လက်ကစားရန် ဂိမ်းကို အပ်ဒိတ်လုပ်ရပါမည်။");
        Assert.True(play.Shows("ခဏစောင့်ပါ…"));
        Assert.False(play.ShowsPart("Play money"));
    }

    [Fact]
    public void Maintenance_counts_down_and_then_lets_the_player_in()
    {
        using var play = Play.Start();
        // 90,061 seconds are one day, 1 hour, 1 minute and 1 second, so the hours must read 01 and
        // not 25. After 2.5 seconds two whole seconds have gone from the display.
        play.World.Boot.MaintenanceUntil = play.Rig.Clock.GetUtcNow().AddSeconds(90_061);
        Assert.True(play.UntilScene(Scenes.Maintenance).ShowsPart("01h:01m:01s"));
        Assert.True(play.Seconds(2.5).ShowsPart("01h:00m:59s"));

        play.World.Boot.MaintenanceUntil = play.Rig.Clock.GetUtcNow().AddSeconds(3);
        play.Restart().UntilScene(Scenes.Maintenance).UntilScene(Scenes.Login, seconds: 4);
    }

    [Fact]
    public void Maintenance_without_time_left_is_asked_about_every_few_seconds()
    {
        using var play = Play.Start();
        // Active with a countdown of zero does not count as over: the client goes on asking, three
        // times within twelve seconds.
        play.Network.Answer("/status", """{ "maintance": { "active": true, "countdown": 0 } }""");
        play.Seconds(12);
        Assert.Equal(3, play.Network.Requests.Count(request => request.Address.AbsolutePath == "/status"));
    }

    [Fact]
    public void The_device_key_is_made_once_and_outlives_an_unreadable_file()
    {
        using var play = Play.AtLogin();
        string path = Path.Combine(play.DataPath, "belvarwbd"), key = File.ReadAllText(path);
        File.Delete(path);
        // A directory under the file's name makes the path exist but unreadable as a file. The key
        // must then come from another copy, not be made anew.
        Directory.CreateDirectory(path);
        Assert.Equal(key, play.Restart().UntilLoginForm().Inside(() => ISecretStore.Current.Get("Kelo.GENERATEDID")));
    }

    [Theory]
    [InlineData("203.0.113.9", "203.0.113.9")]
    [InlineData("UNASSIGNED_SYSTEM_ADDRESS", "198.51.100.1")]
    public void A_probe_that_learns_nothing_leaves_a_real_address(string stored, string expected)
    {
        using var play = Play.Start(new() { Language = "en" });
        play.Game.Registry.Publish<IDevice>(new SilentDevice());
        play.World.Config.Values["client"] = "198.51.100.1";
        play.Preferences.SetString("Kelo.UserIP", stored);
        // Loading the scene again runs the boot from its start with the silent device and the
        // prepared address. Eleven seconds outlast its wait for the probe; then a real stored
        // address is kept, and the placeholder gives way to the one in the server's configuration.
        play.Inside(() => SceneLoader.LoadScene(Scenes.Awake));
        Assert.Equal(expected, play.Seconds(11).Preferences.GetString("Kelo.UserIP"));
    }

    [Theory]
    [InlineData("configHost", "\"http://example.com\"")]
    [InlineData("appId", "101")]
    [InlineData("signatureSalt", "\"short\"")]
    [InlineData("configFillerLength", "-1")]
    [InlineData("keyHashOffsets", "[1, 2, 3]")]
    [InlineData("appVersion", "null")]
    public void A_bad_setting_is_named(string key, string value)
    {
        // Each row spoils one key of the real settings, so the exception can only be about that
        // key. Parsing "null" yields a null node, which leaves appVersion present but without a
        // value.
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")))!;
        settings[key] = JsonNode.Parse(value);
        Assert.Contains($"\"{key}\"", Assert.Throws<FormatException>(() => ClientSettings.Parse(settings.ToJsonString())).Message);
    }

    /// <summary>
    /// Neither calls back nor completes its task, so whoever waits for it has to give up by time.
    /// OpenStorePage throws, to expose a call that this test does not expect.
    /// </summary>
    private sealed class SilentDevice : IDevice
    {
        public string Name => "";

        public void RequestAdvertisingId(Action<string> onDelivered)
        {
        }

        public Task<string> FindExternalAddress(string host) => new TaskCompletionSource<string>().Task;

        public bool OpenStorePage(string url) => throw new NotSupportedException();
    }
}
