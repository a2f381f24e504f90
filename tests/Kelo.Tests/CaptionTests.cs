/*
 * Runs the tour once and checks that controls show the texts of their own keys in English and in
 * Myanmar. The tour hands each picture and its name to the callback, which looks for the expected
 * keys of that screen and gathers the captions it meets. After the run, two checks need the
 * gathered sets: that each expected screen came up in both languages, and that no catalog text
 * appeared whose key is missing from Expected. A control added to the tour can therefore fail the
 * test until its key is listed.
 */
using System.Text.RegularExpressions;
using Kelo.Harness.Tours;
using Kelo.PracticeServer;

namespace Kelo.Tests;

[Collection(nameof(WholeTour))]
public sealed partial class CaptionTests
{
    // The keys of the controls on one screen of the tour, named without its number, in English and in Myanmar. Where the game's
    // design names a control's key (the table buttons, the 9K buttons, the reward panel, the table menu), it is that key.
    private static readonly (string Screen, string Keys)[] Expected =
    [
        ("core-login", "LOGIN_BTN_PLAYNOW LOGIN_BTN_LOGINFB LOGIN_BTN_EMAIL login_erase"),
        ("core-banned", "LOGIN_BTN_CONTINUE ok"),
        ("core-login-email", "login_submit login_new_account"),
        ("core-login-register", "login_register login_password"),
        ("lobby-bonus", "buy_chip free_chip friends vault page_gift chat ok"),
        ("lobby-mail", "back receive inbox_read inbox_unread"),
        ("lobby-chat", "enter_your_text"),
        ("lobby-create", "quick_start create_table search_table five_players seven_players nine_players"),
        ("lobby-not-found", "enter_table_id find"),
        ("lobby-invitation", "accept refuse refuse_all"),
        ("account-requests", "accept refuse friends_enter_id"),
        ("account-chat", "friends_type_message send"),
        ("account-remove", "friends_search friends_requests friends_add friends_online friends_offline friends_message friends_delete yes no"),
        ("account-friend-at-table", "friends_join"),
        ("account-take-out", "vault_get vault_max"),
        ("account-free-chips", "show get submit enter_code"),
        ("account-share", "share_code_post share_code_share practice_confirm practice_cancel"),
        ("account-profile", "profile_protect"),
        ("account-change-password", "profile_change_password profile_retype_password profile_show_password profile_set"),
        ("account-settings", "setting_logout"),
        ("account-shop-store", "shop_channel_store shop_channel_sms shop_channel_wallet"),
        ("account-logged-out", "LOGIN_BTN_CONTINUE_FB"),
        ("kelo-betting", "kelo_bt_raise kelo_bt_raise_max"),
        ("kelo-early-choice", "kelo_bt_draw_card kelo_bt_cancel"),
        ("kelo-chat-phrases", "chatbox_bt_chat chatbox_bt_emoticon chat_beautiful_cards chat_bad_cards chat_thank_you chat_well_play chat_congratulation chat_lol"),
        ("kelo-profile", "add_friend gift kick"),
        ("kelo-invite", "invite kelo_bt_draw_card kelo_bt_show_3_card kelo_bt_show_hand"),
        ("kelo-exit-reserved", "undo_quit rule change_bet change_room"),
        ("samgong-dealer-chooses-early", "samgong_bt_show_drawn"),
        ("hilo-menu", "hilo_bt_rebet hilo_bt_double_bet hilo_bt_cancel lobby rule"),
        ("9k-menu", "9k_bt_fold 9k_bt_call 9k_bt_raise 9k_bt_min 9k_bt_double 9k_bt_pot 9k_bt_allin 9k_bt_tip lobby rule change_bet change_room"),
    ];

    [Fact]
    public void Every_control_on_the_tour_reads_the_text_of_its_own_key_in_English_and_in_Myanmar()
    {
        // A screen entered twice in Expected would throw here, so its keys belong in one string,
        // parted by single spaces.
        var expected = Expected.ToDictionary(screen => screen.Screen, screen => screen.Keys.Split(' '));
        HashSet<(string Screen, string Language)> read = [];
        HashSet<(string Language, string Caption)> captions = [];

        Tour.Run(new Album(null, "", (play, name) =>
        {
            string screen = LanguageAndNumber().Replace(name, ""), language = ScreenTexts.Language(play);
            var shown = ScreenTexts.Captions(play);
            // Captions on the widgets pictures are left out of the last check, so their texts need
            // no entry in Expected.
            if (!name.StartsWith("widgets", StringComparison.Ordinal))
            {
                captions.UnionWith(shown.Select(caption => (language, caption)));
            }

            // A screen that is not in Expected is not searched for keys, but its captions have
            // been gathered above and still count in the last check.
            if (expected.TryGetValue(screen, out var keys))
            {
                read.Add((screen, language));
                var missing = keys.Where(key => !shown.Any(caption => Carries(caption, TextCatalog.All[key][language]))).ToList();
                Assert.True(missing.Count == 0, $"On {name} no control reads {string.Join(", ", missing.Select(key => $"\"{TextCatalog.All[key][language]}\" ({key})"))}: {string.Join(" | ", shown)}");
            }
        }));

        // Without this, a screen that was renamed or dropped from the tour would pass unnoticed,
        // because its keys would not be looked for at all.
        Assert.Equal([], expected.Keys.SelectMany(screen => new[] { (screen, "en"), (screen, "my") }).Except(read));
        // Compared as pairs of language and text, not by key: where two keys share a text, listing
        // one covers both, and a key listed for one screen covers its text on the others.
        var expectedTexts = expected.Values.SelectMany(keys => keys).SelectMany(key => TextCatalog.All[key].Select(text => (text.Key, text.Value))).ToHashSet();
        var servedTexts = TextCatalog.All.Values.SelectMany(texts => texts.Select(text => (text.Key, text.Value))).ToHashSet();
        // Takes exact matches only, so a caption that goes on with an amount, or that is not in
        // the catalog, is passed over here.
        Assert.Equal([], captions.Where(caption => servedTexts.Contains(caption) && !expectedTexts.Contains(caption)).Order());

        // A caption may go on with an amount: "MAX:20,000".
        static bool Carries(string caption, string text) =>
            caption == text || (caption.StartsWith(text, StringComparison.Ordinal) && caption.Length > text.Length && caption[text.Length] is ':' or ' ');
    }

    /// <summary>
    /// Cuts each part that is just en, my or digits: "lobby-mail-my-07" becomes "lobby-mail". The
    /// lookahead leaves the following hyphen unread, so two such parts in a row both match, while a
    /// part that merely begins with "my" stays.
    /// </summary>
    [GeneratedRegex("-(en|my|[0-9]+)(?=-|$)")]
    private static partial Regex LanguageAndNumber();
}
