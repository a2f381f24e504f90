namespace Kelo.Client.Core;

/// <summary>The room and the two bars that the lobbies and their side scenes share.</summary>
public static class LobbyFrame
{
    public const float HeaderY = 314;
    public const float FooterY = -310;

    private static readonly PictureCache<bool> Backdrops = new(hasFooter => new Picture(Stage.Width, Stage.Height, canvas =>
    {
        Surfaces.PaintRoom(canvas);
        canvas.Box(0, 0, Stage.Width, 92, 0, "#00000080");
        canvas.Box(0, 91, Stage.Width, 1.5f, 0, Theme.Hairline);
        if (hasFooter)
        {
            canvas.Box(0, 620, Stage.Width, 100, 0, "#00000090");
        }
    })
    { IsOpaque = true });

    /// <summary>Takes the client over for a scene and paints the frame.</summary>
    /// <returns>The client; null when there is none, in which case the game boots again.</returns>
    public static RoomClient? Open(Scene scene, bool hasFooter = true)
    {
        if (!GameServerConnection.IsInitialized)
        {
            SceneLoader.LoadScene(Scenes.Awake);
            return null;
        }

        scene.Add(new Image(Backdrops[hasFooter]));
        GameServerConnection.Connection.RemoveAllListeners();
        return SessionScene.Equip(scene);
    }

    /// <summary>The parameters of the lobby's first requests, which carry the player's address while his profile is unknown.</summary>
    public static ParamObject FirstRequest() =>
        LobbyManager.Instance.UserProfile is null ? new() { ["ClientIP"] = IPreferences.Current.GetString(ConstantData.KEY_USER_IP) } : [];

    public static Label Title(string text) => new(text, Theme.Title.Sized(38), 400);
}
