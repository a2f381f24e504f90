using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Kelo.Engine.Text;
using Kelo.PracticeServer;

namespace Kelo.Tests;

public sealed partial class WholeGameTests
{
    // Keys made at the call: a game's rules address, which need not be served, and the change of language, one per language.
    private static readonly Dictionary<string, string[]> KeysMadeAtTheCall = new()
    {
        ["keyRuleGame"] = [],
        ["$\"POPUP_MSG_CHANGE_LANGUAGE_{code.ToUpperInvariant()}\""] = ["POPUP_MSG_CHANGE_LANGUAGE_EN", "POPUP_MSG_CHANGE_LANGUAGE_MY"],
    };

    [Fact]
    public void Every_text_key_in_use_is_served_in_English_and_Myanmar_with_the_same_placeholders()
    {
        var used = TextKeysInUse();
        Assert.Contains("notice", used);
        Assert.Contains("kelo_bt_draw_card", used);
        var unserved = used.Concat(Enum.GetValues<ErrorCode>().Select(code => $"error_{(int)code}")).Except(TextCatalog.All.Keys);
        Assert.Equal([], unserved.Where(key => !ScreenTexts.IsOptional(key)));
        Assert.Empty(TextCatalog.All.Where(text => !text.Value["my"].Any(TextClusters.IsMyanmar) && text.Value["en"].Contains(' ')).Select(text => text.Key));
        Assert.Empty(TextCatalog.All.Where(text => !Placeholders(text.Value["en"]).SequenceEqual(Placeholders(text.Value["my"]))).Select(text => text.Key));

        static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Value).Order();
    }

    /// <summary>The key of every lookup in the client's code: a literal, a constant (with every other key of the constant's class),
    /// or one of the few made at the call.</summary>
    private static HashSet<string> TextKeysInUse()
    {
        var constants = new[] { typeof(Kelo.Client.Core.LanguageHelper), typeof(Kelo.Desktop.SettingsFile) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(string))
                .Select(field => (Type: type, field.Name, Key: (string)field.GetRawConstantValue()!)))
            .ToList();
        HashSet<string> keys = [];
        foreach (string argument in Sources("Kelo.Client").Concat(Sources("Kelo.Desktop")).SelectMany(source => TextKeyArgument().Matches(source)).Select(match => match.Groups[1].Value))
        {
            if (argument is ['"', .. var literal, '"'] && !literal.Contains('"'))
            {
                keys.Add(literal);
            }
            else if (KeysMadeAtTheCall.TryGetValue(argument, out var made))
            {
                keys.UnionWith(made);
            }
            else
            {
                var name = ConstantName().Match(argument);
                var classes = constants.Where(constant => name.Success && constant.Name == name.Groups[2].Value && (name.Groups[1].Value is "" || constant.Type.Name == name.Groups[1].Value)).Select(constant => constant.Type).ToList();
                Assert.True(classes.Count > 0, $"The text key {argument} is neither a literal nor a constant.");
                keys.UnionWith(constants.Where(constant => classes.Contains(constant.Type)).Select(constant => constant.Key));
            }
        }

        return keys;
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

    [GeneratedRegex("""LanguageHelper\.(?:GetText|Format)\(\s*([^,]+?)\s*,""")]
    private static partial Regex TextKeyArgument();

    [GeneratedRegex(@"^(?:(\w+)\.)?([A-Za-z_]\w*)$")]
    private static partial Regex ConstantName();

    [GeneratedRegex(@"\{\d")]
    private static partial Regex Placeholder();
}
