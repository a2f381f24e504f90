namespace Kelo.Client.Core;

/// <summary>The picture that the boot, maintenance, login and preload scenes share, so that they read as one screen.</summary>
public static class TitleScreen
{
    private const string NoteName = "Play money note";
    private const string LoadingName = "Loading note";

    /// <returns>The emblem.</returns>
    public static Node Build(Scene scene)
    {
        scene.Add(new Image(TitleArt.Backdrop));
        scene.Add(new Label(NoteText(), Theme.Note.In(Theme.Paper), 700) { Name = NoteName }, 0, -336);
        scene.Add(new Label($"v{ClientSettings.Current.AppVersion}", Theme.Note), Anchor.TopRight, 14);
        return scene.Add(new Image(TitleArt.Emblem), 0, 70);
    }

    public static ProgressBar BuildLoading(Scene scene)
    {
        Build(scene);
        scene.Add(new Label(LoadingText(), Theme.Strong.In(Theme.Cream)) { Name = LoadingName }, 0, -276);
        return scene.Add(Controls.Progress(480, 18), 0, -240);
    }

    /// <summary>The first boot of a run draws its screen before it has the player's texts, and says it again once it has them.</summary>
    public static void Relabel(Scene scene)
    {
        foreach (var label in scene.Descendants().OfType<Label>())
        {
            label.Text = label.Name switch { NoteName => NoteText(), LoadingName => LoadingText(), _ => label.Text };
        }
    }

    private static string NoteText() => LanguageHelper.GetText("play_money_note", "Play money only. Chips have no cash value.");

    private static string LoadingText() => LanguageHelper.GetText("loading", "Loading…");
}
