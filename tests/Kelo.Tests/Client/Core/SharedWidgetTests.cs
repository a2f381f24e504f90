/*
 * Drives the shared client widgets in a simulated game and checks what a player would see, hear or
 * be charged for. A test opens its own Play with an almost empty scene, adds the widget, moves
 * game time on with Seconds or Frames, and then reads texts, callbacks or caches. Time passes only
 * through those calls, so the pauses between them are part of what is tested. Singletons such as
 * LoadingController.Instance are fetched within the scene callback or play.Inside, and the objects
 * found there are then used from outside.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using SkiaSharp;

namespace Kelo.Tests.Client.Core;

public sealed class SharedWidgetTests
{
    /// <summary>
    /// Makes a picture file of one flat colour, so only its dimensions and format matter to the
    /// photo test.
    /// </summary>
    private static byte[] Encoded(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.CornflowerBlue);
        using var file = bitmap.Encode(format, 100);
        return file.ToArray();
    }

    [Fact]
    public void Keys_answer_the_frontmost_popup_only()
    {
        // Both popups write to one list, so its order shows which popup took which key.
        List<string> answers = [];
        using var play = Play.InScene(_ =>
        {
            PopupCommonScript.Show("", "Sure?", "Yes", "No", answer => answers.Add($"{answer}"));
            PopupErrorScript.ShowNotice("First this", () => answers.Add("ok"));
        });

        // Escape finds the notice in front, which has an action and so stays open; had the key
        // reached the question behind, NEGATIVE would be listed. The first Enter then answers the
        // notice and the second the question.
        play.Seconds(0.3).Press(Key.Escape).Press(Key.Enter).Press(Key.Enter);
        Assert.Equal(["ok", "POSITIVE"], answers);
        Assert.Empty(play.Texts);
    }

    [Theory]
    [InlineData("cancel", "NEGATIVE")]
    [InlineData("no that leads on", null)]
    [InlineData("notice", "closed")]
    [InlineData("notice that leads on", null)]
    public void Escape_answers_only_as_a_cancel_would(string popup, string? answer)
    {
        // A null answer stands for a popup that stays open, and "closed" for one that goes away
        // without calling anything back. In both cases the list must remain empty, so the texts
        // left on screen tell them apart.
        List<string> answers = [];
        using var play = Play.InScene(_ => Show());
        play.Seconds(0.3).Press(Key.Escape).Seconds(0.3);
        Assert.Equal(answer is null, play.Texts.Count > 0);
        Assert.Equal(answer is null or "closed" ? [] : [answer], answers);

        Popup Show() => popup switch
        {
            "cancel" => PopupCommonScript.Show("", "Sure?", "Yes", "No", answered => answers.Add($"{answered}")),
            "no that leads on" => PopupCommonScript.Show("", "Sure?", "Buy", "Free", answered => answers.Add($"{answered}"), negativeMovesOn: true),
            "notice" => PopupErrorScript.ShowNotice("Done"),
            _ => PopupErrorScript.ShowNotice("Go on", () => answers.Add("went on")),
        };
    }

    [Fact]
    public void Photos_are_kept_at_the_size_of_the_largest_portrait_within_a_budget_and_what_cannot_be_shown_gets_the_default()
    {
        // A PNG decodes whole before it is scaled down, so past a megapixel it is refused; a JPEG decodes at an eighth by itself.
        byte[] large = Encoded(1024, 1024), jpeg = Encoded(4096, 4096, SKEncodedImageFormat.Jpeg), tooLarge = Encoded(1025, 1024), huge = Encoded(4096, 4096);
        using var play = Play.InScene(_ => { });
        // Answers for photos.test alone. The last arm serves the good PNG for "/large" and also
        // for the numbered photos requested further down.
        play.Network.Intercept = request => request.Address.Host != "photos.test" ? null : Task.FromResult(new HttpResponse(200, request.Address.AbsolutePath switch
        {
            "/jpeg" => jpeg,
            "/too-large" => tooLarge,
            "/huge" => huge,
            "/damaged" => large[..(large.Length / 2)],
            _ => large,
        }));
        // ToArray makes the avatars while still inside the game; a lazy Select would create them
        // only when the asserts enumerate it. The order matters too, since the asserts split the
        // array after the second entry.
        var avatars = play.Inside(() => new[] { "large", "jpeg", "too-large", "huge", "damaged" }.Select(name => Show($"https://photos.test/{name}")).ToArray());
        play.Frames(6);

        var cache = play.Inside(() => PhotoCache.Current);
        Assert.Equal(new Vector2(PhotoCache.PhotoPixels), cache.Find("https://photos.test/large")!.Size);
        Assert.Equal(new Vector2(PhotoCache.PhotoPixels), cache.Find("https://photos.test/jpeg")!.Size);
        // 1024 x 1024 is 1,048,576 pixels, just within the limit, while one more column makes
        // 1,049,600 and is refused. The JPEG of 4096 x 4096 comes down to 512 x 512 at an eighth.
        Assert.All(avatars[..2], avatar => Assert.NotSame(Portraits.Get(0), avatar.Picture));
        Assert.All(avatars[2..], avatar => Assert.Same(Portraits.Get(0), avatar.Picture));

        // Sixty more photos overfill the cache, so that it has to drop some.
        play.Inside(() => Enumerable.Range(0, 60).Select(n => Show($"https://photos.test/{n}")).ToArray());
        play.Frames(30); // a few photos are fetched at a time
        // The lower bound is forty photos at four bytes a pixel, so the cache may not pass by
        // keeping next to nothing; the upper bound is 16,777,216 bytes. The early photo must be
        // gone and the last one requested still there.
        Assert.InRange(cache.Bytes, 40 * PhotoCache.PhotoPixels * PhotoCache.PhotoPixels * 4, 16 << 20);
        Assert.Null(cache.Find("https://photos.test/large"));
        Assert.NotNull(cache.Find("https://photos.test/59"));

        AvatarScript Show(string url) => play.Game.Scene.Add(new AvatarScript(74)).LoadAvatar(url, -1);
    }

    [Fact]
    public void The_loading_overlay_gives_up_thirty_seconds_after_it_was_last_shown()
    {
        int timeouts = 0;
        using var play = Play.InScene(_ => LoadingController.Instance.SetOnLoadingTimeout(() => timeouts++));
        var loading = play.Inside(() => LoadingController.Instance);

        // Showing the overlay again at 25 s restarts the count. At 29.9 s after that, 54.9 s after
        // the first call, it still shows; 0.2 s later it has passed thirty seconds and closes with
        // one timeout.
        loading.ShowLoading(true);
        play.Seconds(25);
        loading.ShowLoading(true);
        play.Seconds(29.9);
        Assert.Equal((true, 0), (loading.IsShowing, timeouts));
        play.Seconds(0.2);
        Assert.Equal((false, 1), (loading.IsShowing, timeouts));

        // Hiding the overlay has to stop the count as well, or the 31 s wait would raise a second
        // timeout.
        loading.ShowLoading(true);
        loading.ShowLoading(false);
        play.Seconds(31);
        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void A_panel_ignores_a_second_toggle_within_half_a_second()
    {
        List<bool> slides = [];
        using var play = Play.InScene(_ => { });
        var panel = play.Inside(() => BasePanelTransition.Modal(Controls.Dialog(400, 300, "Panel")));
        panel.SetPanelShowingCallback(slides.Add);

        // The toggles fall at 0, 0.2 and 0.7 s. The first opens the panel, the second is ignored,
        // and the third closes it, which gives true and then false. The last pause lets the slide
        // finish before the scrim and texts are looked for.
        foreach (double pause in new[] { 0.2, 0.5, 1.1 })
        {
            panel.TogglePanel();
            play.Seconds(pause);
        }

        Assert.Equal([true, false], slides);
        Assert.Null(play.Find("Scrim"));
        Assert.Empty(play.Texts);
    }

    [Fact]
    public void Counters_end_exactly_on_their_latest_target()
    {
        using var play = Play.InScene(_ => { });
        // Two counters are tested together: the chip pill, fed by the GUI event, and a plain label
        // driven by SlidingNumber. The label joins the scene first, so its text comes first in the
        // last assert.
        var (balance, rolling) = play.Inside(() =>
        {
            var label = play.Game.Scene.Add(new Label("", Theme.Money));
            return (play.Game.Scene.Add(CurrentChipScript.CreatePill().Node), label.Attach(new SlidingNumber(label)));
        });
        void Announce(double money) => play.Inside(() => GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, money));

        // After four frames the pill shows 1,050, a quarter of the way from 1,000 to 1,200, so it
        // is caught while rolling. The next amount therefore arrives in the middle of a roll.
        Announce(1000);
        Announce(1200);
        Assert.Equal(["1,050"], play.Frames(4).TextsIn(balance));
        Announce(90_000_000_001);
        // This is 2^53 + 1, which a double cannot hold, and the later target is 2^53 + 3. The
        // label can end on the exact digits only if the last step takes the whole number itself
        // and not an interpolated double.
        rolling.SetNumber(9_007_199_254_740_993);
        play.Frames(10);
        rolling.SetNumber(9_007_199_254_740_995);
        Assert.Equal(["9 007 199 254 740 995", "90,000,000,001"], play.Seconds(1).Texts);
    }

    [Fact]
    public void Two_switches_slide_independently_and_the_sound_switch_silences_the_scene()
    {
        using var play = Play.InScene(scene => scene.Attach(new AudioAllManager()));
        var other = play.Inside(() => play.Game.Scene.Add(new CustomSwitchScript("Other"), 200, 0));
        play.Inside(() => play.Game.Scene.Add(new ToggleSoundController()));
        // Requests the sound anew at each call and then looks for it in the mixer, so the result
        // follows the state of the sound switch at that moment.
        bool Rings()
        {
            play.Inside(() => AudioAllManager.Instance.playSoundOneShot(Sounds.Coins));
            return play.Game.Mixer.Playing.Contains(Sounds.Coins);
        }

        // Checked before any click, so that the ring at the end can be put down to the Sound
        // switch. That switch is clicked between the two clicks on Other, and the stored
        // preference must have become 1.
        Assert.False(Rings());
        play.Click("Other").Click("Sound").Seconds(0.15).Click("Other").Seconds(0.3);
        Assert.True(other.IsOn);
        Assert.Equal(1, play.Preferences.GetInt("Kelo.Music"));
        Assert.True(Rings());
    }

    /// <summary>
    /// On channel 0 a price of 6600.7 gets an identifier built from the application's own, while
    /// 5000 keeps the one it came with, as does 6600 on channel 3.
    /// </summary>
    [Theory]
    [InlineData(0, 6600.7, "{0}.2")]
    [InlineData(0, 5000, "own")]
    [InlineData(3, 6600, "own")]
    public void Store_packages_get_their_product_by_price_and_the_first_of_a_price_wins(int channel, double amount, string product)
    {
        using var play = Play.InScene(_ => { });
        play.Inside(() =>
        {
            var store = LobbyManager.Instance;
            store.SetBomMauChanelInfo(channel, "cate", "Tab");
            store.AddBomMauChanelInfoData(channel, new("own", amount, 1, 1, 0, 1, ""));
            // Differs from the first by 0.1 only, as 6600.8 does from 6600.7, and counts as the
            // same price. Assert.Single fails if it is kept as a second item.
            store.AddBomMauChanelInfoData(channel, new("second", amount + 0.1, 1, 1, 0, 1, ""));

            Assert.Equal(string.Format(product, ClientSettings.Current.AppIdentifier), Assert.Single(store.BomMauChanelInfos[channel].BomMauItems).itemidAndroid);
        });
    }
}
