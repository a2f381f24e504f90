/*
 * Serves the client's texts and pictures by language, from files embedded in the program. Pictures
 * are listed with an address each and fetched one by one, while bundled pictures travel together
 * in one zip per language. The names given out in PictureList and DescribeBundles are the ones
 * that the /picture and /bundle handlers compare against, so each pair must change together.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Services;

/// <summary>A PNG file that differs by language, under the key by which the client looks for it.</summary>
public sealed record LanguagePicture(string Language, string Key, byte[] Png)
{
    /// <summary>Named by its content, since a client never refreshes a cached file.</summary>
    public string FileName { get; } = $"{Key}-{Convert.ToHexStringLower(SHA256.HashData(Png))[..8]}.png";
}

/// <summary>The text file, the picture list with its pictures, the language bundles, and the pictures on the server's pages.</summary>
public sealed class LanguageFiles
{
    /// <summary>
    /// The order here is the order in which languages appear in the text file, the picture list and
    /// the bundle list.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages = [("en", "English"), ("my", "မြန်မာ")];

    /// <summary>
    /// Built at the first request and then reused, so later changes to the texts would not show.
    /// </summary>
    private static readonly Lazy<WebReply> TextFile = new(() => WebReply.Json(ArrayOf(Languages, language => new JsonObject
    {
        ["lang"] = language.Code,
        ["name"] = language.Name,
        ["data"] = ArrayOf(TextCatalog.All, text => new JsonObject { ["des"] = text.Key, ["msg"] = text.Value[language.Code] }),
    })));

    internal LanguageFiles(RemoteConfig config, WebRouter web)
    {
        config.Urls["URL_ConfigText"] = config.Offer("/texts", _ => TextFile.Value);
        config.Urls["URL_ConfigSprite"] = config.Offer("/pictures", PictureList);
        config.Urls["URL_AssetBundle"] = config.Offer("/bundle?file=[filename]", Bundle);
        web.Map("/picture", call => WebReply.Png(Pictures.Find(picture => picture.FileName == call["file"])?.Png));
        // Only the last segment of the address is used, so art is looked up directly under Art.
        web.Map("/art/*", call => WebReply.Png(EmbeddedFiles.Read($"Art/{call.Address.Segments[^1]}")));
    }

    /// <summary>From Pictures/LANGUAGE/KEY.png.</summary>
    public List<LanguagePicture> Pictures { get; } = Embedded("Pictures");

    /// <summary>From Bundles/LANGUAGE/KEY.png.</summary>
    public List<LanguagePicture> Bundled { get; } = Embedded("Bundles");

    /// <summary>Changes whenever a bundled picture does.</summary>
    internal int BundleVersion => BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData([.. Bundled.SelectMany(picture => picture.Png)])) & int.MaxValue;

    /// <summary>
    /// The assetName is what Bundle matches against the file parameter, so "en.zip" must be spelled
    /// alike in both.
    /// </summary>
    internal JsonArray DescribeBundles() => ArrayOf(Languages, language => new JsonObject
    {
        ["lang"] = language.Code,
        ["assetName"] = $"{language.Code}.zip",
        ["data"] = ArrayOf(Bundled.Where(picture => picture.Language == language.Code), picture => new JsonObject { ["des"] = picture.Key, ["name"] = picture.Key }),
    });

    /// <summary>
    /// A JSON node can have only one parent, so describe must return a new node for each item.
    /// </summary>
    private static JsonArray ArrayOf<T>(IEnumerable<T> items, Func<T, JsonNode> describe) => [.. items.Select(describe)];

    /// <summary>
    /// Names need three parts: Pictures/my/logo.png gives the language "my" and the key "logo".
    /// Both separators are split on, as a name may hold either.
    /// </summary>
    private static List<LanguagePicture> Embedded(string folder) =>
    [
        .. from name in EmbeddedFiles.Names
           let path = name.Split('/', '\\')
           where path[0] == folder
           select new LanguagePicture(path[1], Path.GetFileNameWithoutExtension(path[2]), EmbeddedFiles.Read(name)!),
    ];

    private WebReply PictureList(WebCall call) => WebReply.Json(ArrayOf(Languages, language => new JsonObject
    {
        ["lang"] = language.Code,
        ["data"] = ArrayOf(Pictures.Where(picture => picture.Language == language.Code), picture => new JsonObject
        {
            ["des"] = picture.Key,
            ["name"] = picture.FileName,
            ["url"] = $"{call.Origin}/picture?file={picture.FileName}",
        }),
    }));

    /// <summary>
    /// The zip is built afresh for each call. A file name that matches no language yields an empty
    /// zip, still with status 200.
    /// </summary>
    private WebReply Bundle(WebCall call)
    {
        var file = new MemoryStream();
        // The zip's directory is written on disposal, so this block must end before file is read;
        // ToArray still works on the stream that the disposal closed.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var picture in Bundled.Where(picture => call["file"] == $"{picture.Language}.zip"))
            {
                // PNG data is compressed already, so it is only stored. The entry closes at the
                // end of each round, as a zip being created allows one open entry at a time.
                using var entry = zip.CreateEntry($"{picture.Key}.png", CompressionLevel.NoCompression).Open();
                entry.Write(picture.Png);
            }
        }

        return new WebReply(200, "application/zip", file.ToArray());
    }
}
