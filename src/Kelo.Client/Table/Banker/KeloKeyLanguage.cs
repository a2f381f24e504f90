/*
 * Holds constant text keys, each with a value equal to its own name, so that code names a text by
 * a compiler-checked identifier; renaming a constant alone does not change its key.
 */
namespace Kelo.Client.Table;

/// <summary>The text keys of the banker tables' buttons and labels.</summary>
public static class KeloKeyLanguage
{
    public const string kelo_bt_raise_max = "kelo_bt_raise_max";
    public const string kelo_bt_raise = "kelo_bt_raise";
    public const string kelo_bt_draw_card = "kelo_bt_draw_card";
    public const string kelo_bt_cancel = "kelo_bt_cancel";
    public const string kelo_bt_show_3_card = "kelo_bt_show_3_card";
    public const string kelo_bt_show_hand = "kelo_bt_show_hand";
    public const string kelo_tx_bank = "kelo_tx_bank";
    public const string kelo_tx_point_card = "kelo_tx_point_card";
}
