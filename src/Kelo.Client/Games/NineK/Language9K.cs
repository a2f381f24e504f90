/*
 * Looks up the captions of the bet buttons by key, with the English text as second argument.
 * Nothing is kept here: each read calls GetText anew, while a caption already handed to a button
 * stays the string it was.
 */
namespace Kelo.Client.Games.NineK;

/// <summary>The captions of the bet buttons.</summary>
public static class Language9K
{
    public static string FOLD => LanguageHelper.GetText("9k_bt_fold", "Fold");

    public static string CALL => LanguageHelper.GetText("9k_bt_call", "Call");

    public static string RAISE => LanguageHelper.GetText("9k_bt_raise", "Raise");

    public static string TIP => LanguageHelper.GetText("9k_bt_tip", "Tip");

    public static string MIN => LanguageHelper.GetText("9k_bt_min", "Min");

    public static string DOUBLE => LanguageHelper.GetText("9k_bt_double", "Double");

    public static string POT => LanguageHelper.GetText("9k_bt_pot", "Pot");

    public static string ALLIN => LanguageHelper.GetText("9k_bt_allin", "All In");
}
