namespace Kelo.Client.Lobby;

/// <summary>The richest players, as the preload fetched them or else as the server tells.</summary>
public sealed class TopVipList(RoomClient client) : Component
{
    private readonly ScrollList list = Controls.List("Top VIP", 282, 412, new Column(gap: 7));
    private List<TopVipEntity> shown = [];

    protected override void OnStart()
    {
        Node.Add(new Image(Surfaces.Panel(290, 480, 18)));
        Node.Add(new Label(LanguageHelper.GetText("top_vip", "TOP VIP"), Theme.Title.Sized(22), 260), 0, 211);
        Node.Add(list, 0, -24);
        Own(client.OnSuccess(ConstantData.EXT_TOP_VIP, OnExtTopVipResponse));
        Own(client.OnSuccess(ConstantData.EXT_CHANGE_NAME, OnRenamed));

        var store = LobbyManager.Instance;
        Show(store.TopVipItems);
        if (store.TopVipItems.Count == 0 && string.IsNullOrEmpty(store.UserConfig?.vipUrl))
        {
            client.SendToZone(ConstantData.EXT_TOP_VIP, LobbyFrame.FirstRequest());
        }
    }

    private void OnExtTopVipResponse(ParamObject data) => Show((data.GetArray<ParamObject>("lVip") ?? []).Select(TopVipEntity.Create));

    // The list is fetched once per login, so the player's own row would keep his old name until the next. Another player may
    // bear the same name, so the own row is known by its account alone.
    private void OnRenamed(ParamObject data)
    {
        string name = data.Require<string>("name");
        int ownId = ServerConnection.Instance.GetUserID();
        var items = LobbyManager.Instance.TopVipItems;
        TopVipEntity Renamed(TopVipEntity player) => player.userId == ownId ? player with { playerName = name } : player;
        for (int index = 0; index < items.Count; index++)
        {
            items[index] = Renamed(items[index]);
        }

        Show([.. shown.Select(Renamed)]);
    }

    private void Show(IEnumerable<TopVipEntity> players)
    {
        shown = [.. players];
        list.Content.DestroyChildren();
        foreach (var (index, player) in shown.Index())
        {
            list.Content.Add(new TopVipItemScript(index, player));
        }
    }
}
