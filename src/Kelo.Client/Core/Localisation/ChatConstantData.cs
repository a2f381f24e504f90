namespace Kelo.Client.Core;

public static class ChatConstantData
{
    /// <summary>The canned table phrases in the present language. A phrase's place is its number on the wire.</summary>
    public static IReadOnlyList<string> listContentChat =>
    [
        LanguageHelper.GetText(LanguageHelper.CHAT_BEAUTIFUL_CARDS, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_BAD_CARDS, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_THANK_YOU, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_WELL_PLAY, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_CONGRATULATION, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_LOL, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_SO_LUCK, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_AWFUL, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_SORRY, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_UNLUCKY, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_IWIN, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_WISH_YOU_A_FUN_GAME, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_SO_COOL, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_HAVE_FUN, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_HI_EVERYONE, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_HURRY_UP, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_UNLUCKY_DAY, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_WAIT_FOR_THE_NEXT_GAME, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_INCREDIBLE_SKILL, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_CALM_DOWN, ""),
        LanguageHelper.GetText(LanguageHelper.CHAT_PLEASE_CONTINUE_PLAYING, ""),
    ];
}
