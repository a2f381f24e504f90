/*
 * Builds the loading screen with the handler that drives it, and turns that handler's percent into
 * the bar's fraction, 40 to 0.4.
 */
namespace Kelo.Client.Core;

/// <summary>The preload scene's view.</summary>
public sealed class PreloadDataScript(ProgressBar loadingBar)
{
    public static void BuildScene(Scene scene) => scene.Attach(new PreloadHandleEvents(new PreloadDataScript(TitleScreen.BuildLoading(scene))));

    public static void ShowErrorConnectionPopup() => BootPopups.ShowInternetError();

    public void ShowProgress(int loadingPercent) => loadingBar.Value = loadingPercent / 100f;
}
