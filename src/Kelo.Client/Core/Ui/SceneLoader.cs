/*
 * Passes a scene name on to the running game's own loader.
 */
namespace Kelo.Client.Core;

public static class SceneLoader
{
    public static void LoadScene(string scene) => Game.Current.LoadScene(scene);
}
