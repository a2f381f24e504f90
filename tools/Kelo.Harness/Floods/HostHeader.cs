using System.Net.Sockets;
using System.Text;
using Kelo.PracticeServer.Services;

namespace Kelo.Harness.Floods;

/// <summary>Requests whose Host the server must refuse, or must not copy into the configuration that it serves.</summary>
internal static class HostHeader
{
    public static void Run(int port)
    {
        List<string> wrong = [];
        foreach (var (host, status) in new[] { ("127.0.0.1:99999", 400), ("127.0.0.1:-1", 400), ("[::1:80", 400), ("elsewhere.example:81", 200) })
        {
            string reply = Ask(port, host);
            string line = reply.Split("\r\n")[0];
            bool copied = line.Contains(" 200 ", StringComparison.Ordinal) && Unwrapped(reply).Contains("elsewhere", StringComparison.Ordinal);
            Console.WriteLine($"Host {host,-22} {line}{(copied ? ", and the configuration names that host" : "")}");
            if (!line.Contains($" {status} ", StringComparison.Ordinal) || copied)
            {
                wrong.Add(host);
            }
        }

        HarnessFailure.Unless(wrong.Count == 0, $"Wrong answers for the Host {string.Join(", ", wrong)}");
    }

    private static string Ask(int port, string host)
    {
        using var tcp = new TcpClient(FloodPlayer.Host, port);
        var stream = tcp.GetStream();
        stream.Write(Encoding.ASCII.GetBytes($"GET /configbvwbd/rs.json HTTP/1.0\r\nHost: {host}\r\n\r\n"));
        stream.ReadTimeout = 5000;
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The configuration is Base64 of Base64 with filler after it.</summary>
    private static string Unwrapped(string reply)
    {
        try
        {
            string inner = Encoding.UTF8.GetString(Convert.FromBase64String(reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]));
            return Encoding.UTF8.GetString(Convert.FromBase64String(inner[..^SharedSettings.ConfigFillerLength]));
        }
        catch (FormatException)
        {
            return "";
        }
    }
}
