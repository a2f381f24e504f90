/*
 * Runs one long shopping trip per language, from the gift banner through the store and the web
 * payment page to a failed validation. The steps build on each other within a single play, so
 * their order cannot be changed freely. A separate play at the end shows what the buy button leads
 * to under the Operator options.
 */
using Kelo.Client.Core;

namespace Kelo.Harness.Tours;

/// <summary>Buying chips through the store and a payment page, and the pages that open over the lobby.</summary>
public static class ShopTour
{
    public static void Run(Album album)
    {
        foreach (var (options, suffix) in new[] { (new PlayOptions(), ""), (PlayOptions.Myanmar, "-my") })
        {
            using var play = Play.AtGiftBanner(options);
            // The lookup runs inside the play's own game, so that the label matches what this play
            // has on screen.
            string Text(string key) => play.Inside(() => LanguageHelper.GetText(key, key));
            void Shoot(string name) => album.Shoot(play.Seconds(0.7), $"account-shop-{name}{suffix}");

            Shoot("banner");
            play.Click("Banner");
            Shoot("banner-page");
            play.Click("Claim · ရယူမည်").Press(Key.Escape).Click(Text("page_gift"));
            Shoot("gift-page");
            play.Press(Key.Escape).Click(Text("buy_chip"));
            Shoot("store");
            play.Click("9.99 USD");
            Shoot("store-sheet");
            play.Press(Key.Enter).Seconds(0.5);
            Shoot("store-credited");
            play.Seconds(2).Click("E-wallet");
            Shoot("web-channel");
            play.Click("10,000 MMK");
            Shoot("payment-page");
            play.Click("Pay · ပေးချေမည်").Seconds(3);
            Shoot("payment-done");
            // Broken only now, because the 9.99 purchase above had to pass validation; the 0.99
            // one below is meant to fail.
            play.Press(Key.Escape).Network.Break("/store/validate", Outage.Fails);
            play.Click("Store").Click("0.99 USD").Click(Text("practice_confirm"));
            Shoot("validation-failed");
            // The player's country and level-like values are changed while the shop is open, so it
            // is closed and opened again to show the store alone.
            play.Press(Key.Enter).UntilScene(Scenes.Lobby).Me.SetPrivate(new() { ["countryCode"] = "TH", ["vAP"] = 11 });
            play.Seconds(1).Click("Close").Click(Text("buy_chip"));
            Shoot("store-only");
        }

        using var elsewhere = Play.InLobby(PlayOptions.Operator);
        elsewhere.Click(elsewhere.Text("buy_chip")).UntilScene(Scenes.BomMau);
        album.Shoot(elsewhere.Seconds(0.7), "account-shop-store-unavailable");
    }
}
