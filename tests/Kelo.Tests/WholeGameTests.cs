using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Kelo.Engine.Text;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests;

public sealed partial class WholeGameTests
{
    // Not texts, but a language's own page in place of the configured one.
    private static readonly string[] OptionalAddresses = ["fanpage", "group"];

    [Fact]
    public void Every_text_key_in_use_is_served_in_English_and_Myanmar_with_the_same_placeholders()
    {
        var used = Sources("Kelo.Client").Concat(Sources("Kelo.Desktop")).SelectMany(source => TextKey().Matches(source)).Select(match => match.Groups[1].Value).ToList();
        Assert.NotEmpty(used);
        Assert.Empty(used.Concat(Enum.GetValues<ErrorCode>().Select(code => $"error_{(int)code}")).Except(TextCatalog.All.Keys).Except(OptionalAddresses));
        Assert.Empty(TextCatalog.All.Where(text => !text.Value["my"].Any(TextClusters.IsMyanmar) && text.Value["en"].Contains(' ')).Select(text => text.Key));
        Assert.Empty(TextCatalog.All.Where(text => !Placeholders(text.Value["en"]).SequenceEqual(Placeholders(text.Value["my"]))).Select(text => text.Key));

        static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Value).Order();
    }

    [Theory]
    [InlineData("Art", "Core Table Games Lobby Account")]
    [InlineData("Core", "Table Games Lobby Account")]
    [InlineData("Table", "Games Lobby Account")]
    [InlineData("Games", "Lobby Account")]
    [InlineData("Account", "Games Lobby")]
    public void References_inside_the_client_point_one_way(string layer, string above) =>
        Assert.DoesNotContain(Sources($"Kelo.Client/{layer}"), source => above.Split(' ').Any(other => source.Contains($"Client.{other}")));

    [Fact]
    public void The_same_seed_gives_the_same_picture()
    {
        Assert.Equal(Showdown(seed: 7), Showdown(seed: 7));
        Assert.NotEqual(Showdown(seed: 7), Showdown(seed: 8));

        static byte[] Showdown(int seed)
        {
            using var play = Play.AtTable("kelotibzal", options: new() { Seed = seed });
            return play.UntilState(BankerState.Showdown).Seconds(2.4).Game.Renderer.Screenshot();
        }
    }

    private static IEnumerable<string> Sources(string folder, [CallerFilePath] string thisFile = "") =>
        Directory.EnumerateFiles(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "src", folder), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText);

    [GeneratedRegex("""LanguageHelper\.(?:GetText|Format)\(\s*"([^"]+)",""")]
    private static partial Regex TextKey();

    [GeneratedRegex(@"\{\d")]
    private static partial Regex Placeholder();
}
