namespace Kelo.Client.Lobby;

/// <summary>The richest players, as the preload fetched them or else as the server tells.</summary>
public sealed class TopVipList(RoomClient client) : Component
{
    private readonly ScrollList list = Controls.List("Top VIP", 282, 412, new Column(gap: 7));

    protected override void OnStart()
    {
        Node.Add(new Image(Surfaces.Panel(290, 480, 18)));
        Node.Add(new Label(LanguageHelper.GetText("top_vip", "TOP VIP"), Theme.Title.Sized(22), 260), 0, 211);
        Node.Add(list, 0, -24);
        Own(client.OnSuccess(ConstantData.EXT_TOP_VIP, OnExtTopVipResponse));

        var store = LobbyManager.Instance;
        Show(store.TopVipItems);
        if (store.TopVipItems.Count == 0 && string.IsNullOrEmpty(store.UserConfig?.vipUrl))
        {
            client.SendToZone(ConstantData.EXT_TOP_VIP, LobbyFrame.FirstRequest());
        }
    }

    private void OnExtTopVipResponse(ParamObject data) => Show((data.GetArray<ParamObject>("lVip") ?? []).Select(TopVipEntity.Create));

    private void Show(IEnumerable<TopVipEntity> players)
    {
        list.Content.DestroyChildren();
        foreach (var (index, player) in players.Index())
        {
            list.Content.Add(new TopVipItemScript(index, player));
        }
    }
}
