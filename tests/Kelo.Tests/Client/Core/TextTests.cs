/*
 * Checks the client's text helpers: short amounts, shortened names, the language file and
 * translated phrases. The first three are plain calls with a result to compare. The last needs a
 * running Play, because it replaces the language maps and then reads phrases through them.
 */
using Kelo.Client.Core;

namespace Kelo.Tests.Client.Core;

public sealed class TextTests
{
    /// <summary>
    /// Down means towards the lower number, so -1,500 becomes -2K and not -1K. The second form
    /// writes 1,500 in full but shortens the negative amount. 999,999,999 comes out as 1B, as
    /// single precision rounds it to a thousand million.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1_500, "1K", "1,500")]
    [InlineData(999_999, "999K", "999,999")]
    [InlineData(2_500_000, "2M", "2M")]
    [InlineData(999_999_999, "1B", "1B")]
    [InlineData(12_000_000_000, "12B", "12B")]
    [InlineData(-1_500, "-2K", "-2K")]
    public void Short_amounts_round_down(long amount, string shortest, string shortFromAMillion)
    {
        Assert.Equal(shortest, TextUtils.AbbreviateNumber(amount));
        Assert.Equal(shortFromAMillion, TextUtils.FormatMoneyWithAbbreviateNumber(amount));
    }

    /// <summary>
    /// Ten characters fit; eleven are cut to seven in the lobby and eight at the table, plus the
    /// dots. An emoji takes two chars, so a cut at seven would split the first one and moves back
    /// to six, while eight holds it whole.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", "abcdefghij", "abcdefghij")]
    [InlineData("abcdefghijk", "abcdefg...", "abcdefgh...")]
    [InlineData("abcdef😀😀😀", "abcdef...", "abcdef😀...")]
    public void Names_are_cut_between_characters(string name, string inLobby, string atTable) =>
        Assert.Equal((inLobby, atTable), (TextUtils.FormatName(name, 10), TextUtils.FormatNameInGame(name)));

    [Fact]
    public void The_text_file_is_read_by_position_and_damaged_parts_are_dropped()
    {
        var languages = LanguageText.ReadFile("""
            [{"x": "th", "y": "Thai"},
             {"c": "en", "n": "English", "t": [{"msg": "one", "des": "k"}, {"des": "k", "msg": "two"}, {"msg": "keyless"}, {"des": "blank"}]},
             {"c": "en", "n": "Again", "t": []},
             {"c": "my", "n": "Too late", "t": []}]
            """);

        // Only the first "en" survives: its repeat does not replace it, and neither "x" nor "my"
        // gets in. Within it the first text of a key wins, a text without a key is dropped, and a
        // key without a text gives an empty string.
        Assert.Equal(["en"], languages.Keys);
        Assert.Equal(new Dictionary<string, string> { ["k"] = "one", ["blank"] = "" }, languages["en"].mapDesWithText);
    }

    [Fact]
    public void A_malformed_translation_gives_way_to_the_default_and_phrases_follow_the_language()
    {
        using var play = Play.InScene(_ => { });
        play.Inside(() =>
        {
            Assert.Equal("", ChatConstantData.listContentChat[20]);
            TextLanguageManager.MapLanguageGame = new Dictionary<string, string>();
            // The "bad" text asks for a second argument that is not passed and leaves a brace
            // open, so formatting it fails and the default "Table {0}" is used.
            TextLanguageManager.MapText = new Dictionary<string, string> { ["good"] = "{0}!", ["bad"] = "{1} {", ["chat_please_continue_playing"] = "Stay" };

            Assert.Equal(("7!", "Table 7"), (LanguageHelper.Format("good", "Table {0}", 7), LanguageHelper.Format("bad", "Table {0}", 7)));
            // The same index was empty before the map was replaced, so the phrase is looked up
            // when read and not kept from the start.
            Assert.Equal("Stay", ChatConstantData.listContentChat[20]);
        });
    }
}
