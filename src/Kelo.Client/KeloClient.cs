namespace Kelo.Client;

/// <summary>The game's table of contents: every scene, and the one that comes first.</summary>
public static class KeloClient
{
    public const string Title = "Kelo Tib Zal";

    /// <summary>Starts the client in a game whose platform services have been published.</summary>
    public static void Start(Game game)
    {
        game.AddScene("AwakeScene", scene =>
        {
            scene.Add(new Image(Surfaces.Room));
            scene.Add(new Label(Title.ToUpperInvariant(), Theme.Display), 0, 80);
            scene.Add(Buttons.Gold("Play now", () => game.LoadScene("AwakeScene")));
        });
        game.LoadScene("AwakeScene");
    }
}
