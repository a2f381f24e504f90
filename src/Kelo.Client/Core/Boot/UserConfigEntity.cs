using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>The remote configuration as read again after each login.</summary>
public sealed class UserConfigEntity(JsonNode? file = null)
{
    public const int giftCount = 10000;

    public static bool show_give_gift => true;

    public int user_vip_change_name { get; init; } = file.GetInt(nameof(user_vip_change_name));

    public int user_vip_autojr { get; init; } = file.GetInt(nameof(user_vip_autojr));

    public int user_vip_giftcode { get; init; } = file.GetInt(nameof(user_vip_giftcode));

    public string start_up { get; init; } = file.GetString(nameof(start_up));

    public string iapURL { get; init; } = file.GetString(nameof(iapURL));

    public int table_show_red { get; init; } = file.GetInt(nameof(table_show_red));

    public int auto_level { get; init; } = file.GetInt(nameof(auto_level));

    public bool user_safe_take_out_has_popup { get; init; } = file.GetBool(nameof(user_safe_take_out_has_popup));

    public string fp_url { get; init; } = file.GetString(nameof(fp_url));

    public string gr_url { get; init; } = file.GetString(nameof(gr_url));

    public string vipUrl { get; init; } = file.GetString(nameof(vipUrl));

    public string popUpInGame { get; init; } = file.GetString(nameof(popUpInGame));

    public string fbShareHashTag { get; init; } = file.GetString(nameof(fbShareHashTag));

    public string fbShareCodeLink { get; init; } = file.GetString(nameof(fbShareCodeLink));

    public string fbShareCodeHashtag { get; init; } = file.GetString(nameof(fbShareCodeHashtag));

    public string userIdPre { get; init; } = file.GetString(nameof(userIdPre));

    public bool is_auto_inbox { get; init; } = file.GetBool(nameof(is_auto_inbox), true);

    public int vipToKick { get; init; } = file.GetInt(nameof(vipToKick));

    public bool enable_kbtn { get; init; } = file.GetBool(nameof(enable_kbtn), true);

    public bool enable_shareCode { get; init; } = file.GetBool(nameof(enable_shareCode), true);

    public bool enable_shareScreenshot { get; init; } = file.GetBool(nameof(enable_shareScreenshot), true);
}
