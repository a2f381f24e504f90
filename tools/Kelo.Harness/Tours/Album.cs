namespace Kelo.Harness.Tours;

/// <summary>Where a tour's screenshots go. Every screen's texts are read before it is shot.</summary>
/// <param name="folder">Null reads the screens without shooting them.</param>
/// <param name="look">A further look at each wanted screen, by its name.</param>
public sealed class Album(string? folder, string prefix, Action<Play, string>? look = null)
{
    public string Prefix => prefix;

    /// <summary>Whether a tour whose pictures all start with this name has any that are wanted.</summary>
    public bool Wants(string tour) => tour.StartsWith(prefix, StringComparison.Ordinal) || prefix.StartsWith(tour, StringComparison.Ordinal);

    public void Shoot(Play play, string name, int scale = 1)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return;
        }

        ScreenTexts.Check(play, name);
        look?.Invoke(play, name);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), play.Game.Renderer.Screenshot((int)Stage.Width * scale, (int)Stage.Height * scale));
            Console.WriteLine(name);
        }
    }
}
