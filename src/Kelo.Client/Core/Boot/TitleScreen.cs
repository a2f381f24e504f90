namespace Kelo.Client.Core;

/// <summary>The picture that the boot, maintenance, login and preload scenes share, so that they read as one screen.</summary>
public static class TitleScreen
{
    /// <returns>The emblem.</returns>
    public static Node Build(Scene scene)
    {
        scene.Add(new Image(TitleArt.Backdrop));
        scene.Add(new Label(LanguageHelper.GetText("play_money_note", "Play money only. Chips have no cash value."), Theme.Note.In(Theme.Paper), 700), 0, -336);
        scene.Add(new Label($"v{ClientSettings.Current.AppVersion}", Theme.Note), Anchor.TopRight, 14);
        return scene.Add(new Image(TitleArt.Emblem), 0, 70);
    }

    public static ProgressBar BuildLoading(Scene scene)
    {
        Build(scene);
        scene.Add(new Label(LanguageHelper.GetText("loading", "Loading…"), Theme.Strong.In(Theme.Cream)), 0, -276);
        return scene.Add(Controls.Progress(480, 18), 0, -240);
    }
}
