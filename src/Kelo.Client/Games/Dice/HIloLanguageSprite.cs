namespace Kelo.Client.Games.Dice;

/// <summary>The dice tables' captions and Hilo's background in the chosen language.</summary>
public static class HIloLanguageSprite
{
    public static string bt_rebet => LanguageHelper.GetText("hilo_bt_rebet", "Re-bet");

    public static string bt_double_bet => LanguageHelper.GetText("hilo_bt_double_bet", "Double");

    public static string bt_cancel => LanguageHelper.GetText("hilo_bt_cancel", "Cancel");

    public static Picture img_bg2 => LoadAssetBundle.Instance.FindPicture("hilo_sprite_table") ?? TableArt.Table(Felt.Crimson, "");
}
