namespace Kelo.Client.Account;

/// <summary>Shows a banner's page or the gift page over the lobby, one at a time.</summary>
public sealed class PanelViewScript
{
    private WebPanel? panel;

    public static PanelViewScript Instance => Registry.Current.GetOrCreate<PanelViewScript>();

    public void ShowLobbyView(string url)
    {
        if (panel is not { IsDestroyed: false })
        {
            panel = WebPanel.Show(url, OnHideWebview);
        }
    }

    /// <summary>Opens the gift page, if one is configured.</summary>
    public void OnShowWebview()
    {
        if (LogServerManager.Instance.gameConfig.tangquaUrl is not "" and var url)
        {
            ShowLobbyView($"{url}?sid={EncodeUtils.EscapeQueryValue(ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION))}");
        }
    }

    private void OnHideWebview() => panel?.Destroy();
}
