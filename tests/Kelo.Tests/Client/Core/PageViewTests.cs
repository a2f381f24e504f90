/*
 * Checks what PageView makes of an HTML page: the text it shows, the links it follows, the local
 * addresses it refuses and the nesting it gives up on. Most tests go through Showing, which puts a
 * view in a scene, answers its requests with the given HTML and loads one page; the test then
 * reads the play's texts, or the paths requested from the test host through PagesAskedFor. The
 * test of bad addresses loads them straight into a view of its own, with no answer put in place.
 */
using System.Text;
using Kelo.Client.Core;
using Kelo.Engine.Platform;

namespace Kelo.Tests.Client.Core;

public sealed class PageViewTests
{
    private const string Unavailable = "This page cannot be shown.";

    [Fact]
    public void A_page_shows_its_text_in_order_and_nothing_of_its_scripts()
    {
        using var play = Showing("""
            <title>Hidden</title><h1>Rules</h1><script>alert(1)</script>
            <p>  Two   <b>cards</b>
               &lt;color=red&gt;each<br> then draw </p>
            <ol><li>Bet</li></ol><table><tr><th>Hand<th>Pays<tr><td>Pair<td>×2</table>
            """);
        // Runs of spaces and the line break in the source shrink to one space, while the br alone
        // gives "\n". The escaped color tag comes out as plain text, and the table cells stay
        // apart although their tags are never closed.
        Assert.Equal(["Rules", "Two cards <color=red>each\nthen draw", "1.", "Bet", "Hand", "Pays", "Pair", "×2"], play.Texts);
    }

    [Fact]
    public void Only_the_words_of_a_link_follow_it()
    {
        using var play = Showing("<p>Some <b>plain</b> words and then <a href='../next page'>a link at the end</a></p>");
        var line = play.Find("Link")!.WorldBounds;
        // The box of the node spans more than the link's words: 8 inside its left edge must open
        // nothing, 8 inside its right edge must open the link.
        play.ClickAt(line.Center with { X = line.Left + 8 });
        Assert.DoesNotContain("/next%20page", PagesAskedFor(play));

        play.ClickAt(line.Center with { X = line.Right - 8 });
        // "../next page" is resolved against /pages/first, which gives /next page, and the space
        // goes out as %20.
        Assert.Contains("/next%20page", PagesAskedFor(play));
    }

    [Fact]
    public void A_remote_page_reaches_nothing_local()
    {
        using var play = Showing("<a href='file:///etc/passwd'>file</a> <a href='javascript:go()'>script</a><img src='file:///a.png'><img src='cards:1,2'>");
        Assert.Null(play.Find("Link"));
        Assert.Empty(play.Visible<Image>());
        Assert.Equal(["/pages/first"], PagesAskedFor(play));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("../settings.json")]
    [InlineData("no-such-page.html")]
    [InlineData("http://127.0.0.1/no-such-page")]
    public void An_address_that_is_no_page_says_so(string address)
    {
        using var play = Play.InScene(scene => scene.Add(new PageView(800, 600)).Load(address));
        Assert.Equal([Unavailable], play.Frames(2).Texts);
    }

    [Fact]
    public void Deep_nesting_is_cut_off_and_the_rest_still_shows()
    {
        using var play = Showing($"{string.Concat(Enumerable.Repeat("<div><b>", 2000))}deep{string.Concat(Enumerable.Repeat("</b></div>", 2000))}<p>after");
        // The word "deep" sits under 4,000 open elements and is dropped, yet the paragraph after
        // them is still read.
        Assert.Equal(["after"], play.Texts);
    }

    private static List<string> PagesAskedFor(Play play) =>
        [.. play.Network.Requests.Where(request => request.Address.Host == "pages.test").Select(request => request.Address.AbsolutePath)];

    private static Play Showing(string html)
    {
        PageView view = null!;
        var play = Play.InScene(scene => view = scene.Add(new PageView(800, 600)));
        // The answer has to stand before Load asks for the page; the two frames afterwards let the
        // view take it in and lay it out.
        play.Network.Intercept = _ => Task.FromResult(new HttpResponse(200, Encoding.UTF8.GetBytes(html)));
        play.Inside(() => view.Load("https://pages.test/pages/first"));
        return play.Frames(2);
    }
}
