/*
 * Combines two sources through two calls, which must come in this order. OnLoadBMConfig fetches
 * the wanted amounts per channel and puts them in Store.ConfigBM, which serves as the filter, and
 * in listPMConfig, which keeps their order. OnExtGetBMChanel then takes the game server's reply,
 * lets AddChannel store the packages whose amount is configured, and has PutInConfiguredOrder
 * rebuild the store's channels to follow the list. Prices are compared by their whole part.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelo.Client.Core;

/// <summary>Builds the shop's catalogue: the packages that the game server offers, filtered and ordered by the configured amounts.</summary>
public sealed class TopUpCatalogueReader
{
    /// <summary>
    /// Channels and amounts in the order of the configuration. It stays empty when the fetch fails,
    /// and the store's channels are then not rearranged.
    /// </summary>
    private readonly List<PMConfig> listPMConfig = [];

    private static LobbyManager Store => LobbyManager.Instance;

    /// <summary>When the amounts cannot be fetched, those of an earlier login stay.</summary>
    public IEnumerable<Wait> OnLoadBMConfig()
    {
        var (session, settings) = (ServerConnection.Instance, ClientSettings.Current);
        var call = HttpCall.Get(EncodeUtils.FillTemplate(
            LogServerManager.Instance.gameConfig.uBmCf,
            ("%uid%", session.GetUserID().ToString(CultureInfo.InvariantCulture)),
            ("%version%", settings.AppVersion),
            ("%appname%", settings.AppIdentifier),
            ("%chip%", session.GetMoney().ToString(CultureInfo.InvariantCulture)),
            ("%vip%", session.GetUserVip().ToString(CultureInfo.InvariantCulture))));
        yield return call.Done;
        if (call.Succeeded)
        {
            // Cleared only after a successful fetch. A reply without usable amounts leaves it
            // empty, and OnLoadBM then skips the request for channels.
            Store.ConfigBM.Clear();
            if (ReadAmounts(call.Json.Member("bachannel") as JsonObject) is { } error)
            {
                Log.Info($"Parse BM Error: {error}");
            }
        }
    }

    /// <summary>
    /// A null reply, or one without "ret", adds no channel.
    /// </summary>
    public void OnExtGetBMChanel(ParamObject? data)
    {
        foreach (var channel in data?.ContainsKey("ret") == true ? data.GetArray<ParamObject>("paymentCateArr") ?? [] : [])
        {
            AddChannel(channel);
        }

        if (listPMConfig.Count > 0)
        {
            PutInConfiguredOrder();
        }
    }

    private static void AddChannel(ParamObject channel)
    {
        // A channel that lacks one of these fields, or has no configured amounts, is skipped
        // whole.
        if (channel["id"] is int id && channel.GetString("name") is { } name && channel.GetString("displayName") is { } displayName
            && channel.GetArray<ParamObject>("pm") is { } packages && Store.ConfigBM.TryGetValue(id, out var amounts))
        {
            Store.SetBomMauChanelInfo(id, name, displayName);
            // The cast drops the fraction: a package of 4.99 passes when 4 is configured, not when
            // 5 is.
            foreach (var package in packages.Select(BomMauItemEntity.Create).Where(package => amounts.Contains((long)package.amount)))
            {
                Store.AddBomMauChanelInfoData(id, package);
            }
        }
    }

    /// <summary>Reads up to the first thing that is not an amount; what came before it stays.</summary>
    /// <returns>What could not be read, or null.</returns>
    private string? ReadAmounts(JsonObject? channels)
    {
        foreach (var (name, amounts) in channels ?? [])
        {
            // One bad entry ends the whole reading, not just its channel; the returned text goes
            // to the log.
            if (!int.TryParse(name, CultureInfo.InvariantCulture, out int id) || amounts is not JsonArray list)
            {
                return $"channel \"{name}\" is not an id with a list of amounts";
            }

            var config = new PMConfig(id, []);
            foreach (var amount in list)
            {
                if (amount is not JsonValue value || !value.TryGetValue(out double number))
                {
                    return $"{amount?.ToJsonString() ?? "null"} in channel {id} is not an amount";
                }

                Store.SetConfigBM(id, (long)number);
                config.listAmount.Add((long)number);
            }

            listPMConfig.Add(config);
        }

        return channels is null ? "\"bachannel\" does not list amounts by channel id" : null;
    }

    private void PutInConfiguredOrder()
    {
        // A copy, because the store's own collection is emptied next and then refilled from it.
        var offered = Store.BomMauChanelInfos.ToDictionary();
        Store.BomMauChanelInfos.Clear();
        // Follows the configuration's order; an offered channel that the list does not hold is not
        // put back.
        foreach (var (id, amounts) in listPMConfig.Where(config => offered.ContainsKey(config.chanelId)))
        {
            var channel = offered[id];
            Store.SetBomMauChanelInfo(id, channel.ChanelName, channel.DisplayName);
            // The configured amounts lead: with 5 and 1 configured and packages of 1.99 and 5.99
            // offered, 5.99 is added first.
            foreach (var package in amounts.SelectMany(amount => channel.BomMauItems.Where(package => (long)package.amount == amount)))
            {
                Store.AddBomMauChanelInfoData(id, package);
            }
        }
    }

    private sealed record PMConfig(int chanelId, List<long> listAmount);
}
