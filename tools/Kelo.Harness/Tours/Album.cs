namespace Kelo.Harness.Tours;

/// <summary>Where a tour's screenshots go.</summary>
public sealed class Album(string folder, string prefix)
{
    /// <summary>Whether a tour whose pictures all start with this name has any that are wanted.</summary>
    public bool Wants(string tour) => tour.StartsWith(prefix, StringComparison.Ordinal) || prefix.StartsWith(tour, StringComparison.Ordinal);

    public void Shoot(Play play, string name, int scale = 1)
    {
        if (name.StartsWith(prefix, StringComparison.Ordinal))
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), play.Game.Renderer.Screenshot((int)Stage.Width * scale, (int)Stage.Height * scale));
            Console.WriteLine(name);
        }
    }
}
