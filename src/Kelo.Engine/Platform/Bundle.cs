using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Kelo.Engine.Drawing;

namespace Kelo.Engine.Platform;

/// <summary>A zip of pictures, each named by its file name without the ending. It is downloaded once per version.</summary>
public sealed class Bundle
{
    private const string Folder = "bundles";
    private const long MaxUnpackedBytes = 64 << 20;

    private readonly Dictionary<string, Lazy<Picture?>> pictures = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Loads from the cache or the network, then hands over the bundle, or null if there is none to be had.</summary>
    public static IEnumerable<Wait> Load(string url, int version, Action<Bundle?> onDone)
    {
        // The host is left out: the same bundle may come from another port or mirror next time.
        string name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(WebAddress.TryParse(url, out var address) ? address.PathAndQuery : url)))[..16];
        string path = DataFolder.Current.PathOf(Folder, $"{name}-{version}.zip")!;
        var bundle = Open(DataFolder.TryRead(path));
        if (bundle is null)
        {
            var call = HttpCall.Get(url);
            yield return call.Done;
            bundle = call.Succeeded ? Open(call.Bytes) : null;
            if (bundle is not null && DataFolder.TryWrite(path, call.Bytes))
            {
                DeleteOthers(path, $"{name}-*");
            }
        }

        onDone(bundle);
    }

    public Picture? Find(string name) => pictures.GetValueOrDefault(name)?.Value;

    private static void DeleteOthers(string path, string pattern)
    {
        try
        {
            foreach (string older in Directory.GetFiles(Path.GetDirectoryName(path)!, pattern).Where(file => file != path))
            {
                File.Delete(older);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not delete an older bundle: {error.Message}");
        }
    }

    private static Bundle? Open(byte[]? file)
    {
        if (file is null)
        {
            return null;
        }

        try
        {
            using var zip = new ZipArchive(new MemoryStream(file));
            var (bundle, room) = (new Bundle(), MaxUnpackedBytes);
            foreach (var entry in zip.Entries)
            {
                if (entry.Length < 0 || (room -= entry.Length) < 0)
                {
                    return null;
                }

                byte[] content = new byte[entry.Length];
                using var stream = entry.Open();
                stream.ReadExactly(content);
                bundle.pictures[Path.GetFileNameWithoutExtension(entry.Name)] = new(() => Picture.Decode(content));
            }

            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
