using System.Globalization;

namespace Kelo.Harness.Floods;

/// <summary>The process that listens on a loopback port, found and measured through /proc.</summary>
internal sealed class ServerProcess(int id)
{
    public int Id => id;

    /// <summary>Whether it runs: one that has ended but is not yet reaped has no memory left.</summary>
    public bool IsAlive => Status("VmRSS:") is not null;

    /// <summary>Resident memory in MB; 0 once it has ended.</summary>
    public double ResidentMegabytes => long.Parse(Status("VmRSS:")?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "0", CultureInfo.InvariantCulture) / 1024.0;

    public int OpenFiles => IsAlive ? Directory.GetFiles($"/proc/{id}/fd").Length : 0;

    /// <summary>The soft limit of open files.</summary>
    public string OpenFileLimit => File.ReadLines($"/proc/{id}/limits").First(line => line.StartsWith("Max open files", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];

    public static ServerProcess Of(int port)
    {
        string local = $":{port:X4}";
        string inode = File.ReadLines("/proc/net/tcp").Skip(1).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault(fields => fields[1].EndsWith(local, StringComparison.Ordinal) && fields[3] == "0A")?[9]
            ?? throw new HarnessFailure($"Nothing listens on port {port}.");
        string socket = $"socket:[{inode}]";
        foreach (string process in Directory.GetDirectories("/proc").Where(path => int.TryParse(Path.GetFileName(path), out _)))
        {
            try
            {
                if (Directory.GetFiles($"{process}/fd").Any(fd => new FileInfo(fd).LinkTarget == socket))
                {
                    return new ServerProcess(int.Parse(Path.GetFileName(process), CultureInfo.InvariantCulture));
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // a process that ended meanwhile, or one that is not ours to see
            }
        }

        throw new HarnessFailure($"No process to be seen holds port {port}.");
    }

    private string? Status(string key)
    {
        try
        {
            return File.ReadLines($"/proc/{id}/status").FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
