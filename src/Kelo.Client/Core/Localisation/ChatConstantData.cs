namespace Kelo.Client.Core;

public static class ChatConstantData
{
    /// <summary>The canned table phrases in the present language. A phrase's place is its number on the wire.</summary>
    public static IReadOnlyList<string> listContentChat =>
    [
        LanguageHelper.GetText("chat_beautiful_cards", ""),
        LanguageHelper.GetText("chat_bad_cards", ""),
        LanguageHelper.GetText("chat_thank_you", ""),
        LanguageHelper.GetText("chat_well_play", ""),
        LanguageHelper.GetText("chat_congratulation", ""),
        LanguageHelper.GetText("chat_lol", ""),
        LanguageHelper.GetText("chat_so_luck", ""),
        LanguageHelper.GetText("chat_awful", ""),
        LanguageHelper.GetText("chat_sorry", ""),
        LanguageHelper.GetText("chat_unlucky", ""),
        LanguageHelper.GetText("chat_iwin", ""),
        LanguageHelper.GetText("chat_wish_you_a_fun_game", ""),
        LanguageHelper.GetText("chat_so_cool", ""),
        LanguageHelper.GetText("chat_have_fun", ""),
        LanguageHelper.GetText("chat_hi_everyone", ""),
        LanguageHelper.GetText("chat_hurry_up", ""),
        LanguageHelper.GetText("chat_unlucky_day", ""),
        LanguageHelper.GetText("chat_wait_for_the_next_game", ""),
        LanguageHelper.GetText("chat_incredible_skill", ""),
        LanguageHelper.GetText("chat_calm_down", ""),
        LanguageHelper.GetText("chat_please_continue_playing", ""),
    ];
}
