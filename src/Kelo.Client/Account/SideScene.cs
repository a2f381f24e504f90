namespace Kelo.Client.Account;

/// <summary>A scene that a lobby opens and that leads back to it.</summary>
public static class SideScene
{
    /// <summary>Takes the client over and paints the frame, with its title and back button.</summary>
    /// <returns>The client; null when there is none, in which case the builder should stop.</returns>
    public static RoomClient? Open(Scene scene, string title, bool hasFooter = true)
    {
        if (LobbyFrame.Open(scene, hasFooter) is not { } client)
        {
            return null;
        }

        scene.Add(LobbyFrame.Title(title), 0, LobbyFrame.HeaderY);
        scene.Add(Buttons.Round("Back", Icon.Back, OnButtonBackClicked), -590, LobbyFrame.HeaderY).Shortcut = Key.Escape;
        return client;
    }

    private static void OnButtonBackClicked()
    {
        if (LobbyManager.Instance.GetPreviousScene() is { Length: > 0 } previous)
        {
            SceneLoader.LoadScene(previous);
        }
    }
}
