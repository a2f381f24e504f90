using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Services;

/// <summary>The configuration file "rs.json". Each service enters its own address and switches.</summary>
public sealed class RemoteConfig
{
    private const string Origin = "[origin]";

    private static readonly int[] Loopback = [127, 0, 0, 1];

    private readonly WebRouter web;

    internal RemoteConfig(WebRouter web)
    {
        this.web = web;
        web.Map("/configbvwbd/*", Serve);
    }

    public JsonObject Values { get; } = new()
    {
        ["khash"] = string.Join('x', Enumerable.Reverse(Loopback).Zip(SharedSettings.KeyHashOffsets, (octet, offset) => octet + offset)),
        ["zone"] = RoomServer.ZoneName,
        ["client"] = "127.0.0.1",
        ["url_list"] = new JsonObject(),
        ["game_highlight"] = new JsonObject { ["game_kelotibzal"] = true },
        ["game_autojr"] = new JsonObject { ["game_hilo"] = false },
        ["auto_level"] = 1,
        ["table_show_red"] = 10_000,
        ["user_vip_autojr"] = 0,
        ["chatVip"] = 1, // a newcomer chats and sees the gift page from the start; sending chips waits for VIP 10
        ["tangquaVip"] = 1,
        ["user_vip_giftcode"] = 1,
        ["user_safe_take_out_has_popup"] = true,
        ["is_auto_inbox"] = false, // the inbox's badge says that mail has come; a newcomer meets one welcome, not four
    };

    public JsonObject Urls => Values["url_list"]!.AsObject();

    /// <summary>An address on this server to put into the file. The port is filled in for each caller.</summary>
    public static string AddressOf(string pathAndQuery) => Origin + pathAndQuery;

    /// <summary>Maps the path of an address, whose query may hold placeholders, and returns the address for the file.</summary>
    public string Offer(string pathAndQuery, Func<WebCall, WebReply> handler)
    {
        web.Map(pathAndQuery.Split('?')[0], handler);
        return AddressOf(pathAndQuery);
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private WebReply Serve(WebCall call)
    {
        Values["port"] = call.Address.Port;
        string filler = RandomNumberGenerator.GetHexString(SharedSettings.ConfigFillerLength);
        return WebReply.Text(Base64(Base64(Values.ToJsonString().Replace(Origin, call.Origin)) + filler));
    }
}
