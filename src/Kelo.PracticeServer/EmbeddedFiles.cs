namespace Kelo.PracticeServer;

/// <summary>The files that are built into the server, by their paths in its project.</summary>
internal static class EmbeddedFiles
{
    public static IEnumerable<string> Names => typeof(EmbeddedFiles).Assembly.GetManifestResourceNames().Order();

    /// <summary>Null when there is no such file.</summary>
    public static byte[]? Read(string name)
    {
        using var file = typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(name);
        return file is null ? null : new BinaryReader(file).ReadBytes((int)file.Length);
    }
}
