namespace Kelo.Engine.Platform;

/// <summary>Where the game keeps its files. They hold login keys and receipts, so only their owner may read them.</summary>
public sealed class DataFolder(string root)
{
    private const int MaxSegmentLength = 120;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    public static DataFolder Current => Registry.Current.Require<DataFolder>();

    public string Root => root;

    /// <summary>Whether a name can only ever mean one entry of one folder, on every system.</summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 and <= MaxSegmentLength } and not (['.' or ' ', ..] or [.., '.' or ' '])
        && name.All(c => char.IsLetterOrDigit(c) || c is '.' or '_' or '-' or ' ');

    /// <summary>Makes a folder that only its owner can open, and closes one that an earlier version left open to others.</summary>
    public static DirectoryInfo CreatePrivate(string path)
    {
        var folder = Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
        {
            folder.UnixFileMode = OwnerOnlyFolder;
        }

        return folder;
    }

    /// <summary>Opens a file, which is made readable by its owner alone if it has to be made.</summary>
    public static FileStream OpenPrivate(string path, FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
        if (!OperatingSystem.IsWindows() && mode is not (FileMode.Open or FileMode.Truncate))
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(path, options);
    }

    /// <summary>Closes a file that an earlier version left readable by others; a failure is only logged.</summary>
    public static void KeepPrivate(string path)
    {
        try
        {
            if (!OperatingSystem.IsWindows() && File.Exists(path))
            {
                File.SetUnixFileMode(path, OwnerOnly);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not close {Path.GetFileName(path)} to others: {error.Message}");
        }
    }

    /// <summary>Writes under a temporary name and renames, so a crash or a power cut leaves the old file or the new, never half.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content) => Replace(path, content, toDisk: true);

    /// <summary>As <see cref="Write"/>, for files that the game can do without; a failure is only logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Replace(path, content, toDisk: false);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not write {Path.GetFileName(path)}: {error.Message}");
            return false;
        }
    }

    /// <summary>A file's content; null when it is missing or cannot be read.</summary>
    public static byte[]? TryRead(string? path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The path of an entry inside the folder; null unless every segment is a plain name.</summary>
    public string? PathOf(params string?[] segments) => segments.All(IsPlainName) ? Path.Combine([root, .. segments!]) : null;

    // Without the flush to disk a power cut may leave the new name with no content; a file the game can do without skips that wait.
    private static void Replace(string path, ReadOnlySpan<byte> content, bool toDisk)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            CreatePrivate(folder);
        }

        string temporary = path + ".tmp";
        File.Delete(temporary); // a left-over one would keep its old mode
        using (var file = OpenPrivate(temporary, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(content);
            file.Flush(flushToDisk: toDisk);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
