namespace Kelo.Client.Core;

/// <summary>Covers its scene while the client tries to get a broken connection back.</summary>
public sealed class DisconnectController : Component
{
    private Node? waitingInstant;

    protected override void OnCreate()
    {
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_NOTIFY_CONNECTION_RETRY, OnRetry));
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_NOTIFY_CONNECTION_RESUME, () => waitingInstant?.Destroy()));
    }

    private void OnRetry()
    {
        waitingInstant?.Destroy();
        waitingInstant = Game.Scene.Overlay.Add(LoadingScript.Overlay("Reconnecting", LanguageHelper.GetText("reconnecting", "Reconnecting...")));
        waitingInstant.Order = 1; // above popups that open later
        Game.Input.Focus = null;
    }
}
