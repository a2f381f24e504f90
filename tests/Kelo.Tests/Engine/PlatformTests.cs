/*
 * Checks the services between the game and the machine it runs on: preferences, secrets, data
 * paths, web requests and downloaded bundles. The tests concentrate on failure, expecting a
 * fallback value, null or a short error text where a file, key, name or answer is bad. They share
 * one harness with an empty scene, which supplies a data folder and a network whose answers a test
 * can replace. xUnit builds and disposes that harness around each test.
 */
using System.IO.Compression;
using Kelo.Client.Art;
using Kelo.Desktop;
using Kelo.Engine.Platform;

namespace Kelo.Tests.Engine;

public sealed class PlatformTests : IDisposable
{
    private readonly Play play = Play.InScene(_ => { });

    public void Dispose() => play.Dispose();

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_is_set_aside()
    {
        string path = Path.Combine(play.DataPath, "test.json");
        var log = new StringWriter();
        new FilePreferences(path, log).SetInt("n", 7);
        // New objects are made for reading, so the 7 must come from the file and not from memory.
        Assert.Equal((7, "none"), (new FilePreferences(path, log).GetInt("n"), new FilePreferences(path, log).GetString("n", "none")));

        // The closing brace is missing, so the text is not valid JSON.
        File.WriteAllText(path, "{\"n\": 7");
        Assert.Equal(-1, new FilePreferences(path, log).GetInt("n", -1));
        // The damaged text is kept word for word beside the original, so that a later save cannot
        // destroy it.
        Assert.Equal("{\"n\": 7", File.ReadAllText(path + ".damaged"));
        Assert.Contains("damaged", log.ToString());
    }

    [Fact]
    public void Secrets_last_for_the_run_when_their_folder_cannot_be_made()
    {
        string folder = Path.Combine(play.DataPath, "test");
        // A file already has the folder's name, so creating the folder fails and the store has to
        // keep the secret in memory.
        File.WriteAllText(folder, "in the way");
        var store = new ProtectedSecretStore(folder, TextWriter.Null);
        store.Set("key", "hunter2");
        Assert.Equal("hunter2", store.Get("key"));
    }

    [Fact]
    public void Secrets_are_unreadable_on_disk_and_damaged_keys_only_lose_them()
    {
        string folder = Path.Combine(play.DataPath, "test");
        new ProtectedSecretStore(folder, TextWriter.Null).Set("key", "hunter2");
        Assert.Equal("hunter2", new ProtectedSecretStore(folder, TextWriter.Null).Get("key"));
        Assert.All(Directory.GetFiles(folder), file => Assert.DoesNotContain("hunter2", File.ReadAllText(file)));

        // Cuts the one stored key file short. Single also fails the test if there is not exactly
        // one such file.
        File.WriteAllText(Directory.GetFiles(folder, "*.xml").Single(), "<key");
        var store = new ProtectedSecretStore(folder, TextWriter.Null);
        // What was encrypted under the lost key reads as empty instead of throwing, and the same
        // store can then save anew.
        Assert.Equal("", store.Get("key"));
        store.Set("key", "again");
        Assert.Equal("again", store.Get("key"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../x")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:x")]
    [InlineData("")]
    public void A_name_from_outside_cannot_steer_a_path(string name) => Assert.Null(new DataFolder("data").PathOf("cache", name));

    [Theory]
    [InlineData("file:///etc/passwd", "not a web address")]
    [InlineData("http://127.0.0.1/missing?session=secret", "HTTP 404")]
    [InlineData("http://127.0.0.1/hangs?session=secret", "timed out")]
    [InlineData("https://nowhere.example/?session=secret", "no answer (HttpRequestException)")]
    public void A_failed_request_ends_with_an_error_that_holds_no_address(string url, string error)
    {
        // Only the hanging path gets a task, one that never completes, so that call can end only
        // by its time limit.
        play.Network.Intercept = request => request.Address.AbsolutePath == "/hangs" ? new TaskCompletionSource<HttpResponse>().Task : null;
        var call = play.Inside(() => HttpCall.Get(url));
        var task = play.Game.Scene.Run([call.Done]);

        play.Until(() => !task.IsRunning);
        // Comparing the whole error text proves that neither the address nor the session value in
        // its query leaks into it.
        Assert.Equal((false, error), (call.Succeeded, call.Error));
    }

    [Fact]
    public void A_bundle_is_downloaded_once_per_version_and_rubbish_is_not_cached()
    {
        using var file = new MemoryStream();
        // The archive must be closed before its bytes are used, because disposing it writes the
        // zip directory. That also closes the stream, but ToArray still works on a closed
        // MemoryStream.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            // The entry is later found as plain "chip", so folder parts and extension play no part
            // in the lookup.
            using var entry = zip.CreateEntry("../chip.png").Open();
            entry.Write(ChipArt.Of(100).EncodePng());
        }

        byte[] served = [1, 2, 3];
        play.Network.Intercept = _ => Task.FromResult(new HttpResponse(200, served));
        Assert.Null(Load(version: 1));

        served = file.ToArray();
        Assert.All([Load(version: 1), Load(version: 1), Load(version: 2)], bundle => Assert.Equal(new Vector2(36), bundle!.Find("chip")!.Size));
        // Four loads make three requests: the rubbish, then version 1 again because rubbish was
        // not kept, then version 2. The repeated load of version 1 comes from the cache.
        Assert.Equal(3, play.Network.Requests.Count(request => request.Address.AbsolutePath == "/pictures"));

        // Gives the load one frame to finish. Null therefore means either a failed load or one
        // that took longer.
        Bundle? Load(int version)
        {
            Bundle? loaded = null;
            play.Inside(() => play.Game.Scene.Run(Bundle.Load("http://127.0.0.1/pictures", version, bundle => loaded = bundle)));
            play.Frames(1);
            return loaded;
        }
    }
}
