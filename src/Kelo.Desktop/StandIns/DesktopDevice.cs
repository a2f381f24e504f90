using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Kelo.Client.Core;
using Kelo.Engine.Platform;

namespace Kelo.Desktop.StandIns;

internal sealed class DesktopDevice(DataFolder folder) : IDevice
{
    private const int DiscardPort = 9;

    public string Name => $"Desktop {RuntimeInformation.RuntimeIdentifier}";

    /// <summary>A random id that lasts as long as the data folder.</summary>
    public string InstallationId => field ??= ReadOrCreateId(folder.PathOf("installation-id")!);

    public void RequestAdvertisingId(Action<string> onDelivered) => onDelivered(InstallationId);

    /// <summary>The address of the interface that leads to the host. Connecting a datagram socket sends nothing.</summary>
    public Task<string> FindExternalAddress(string host)
    {
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(IPAddress.Parse(host), DiscardPort);
            return Task.FromResult(((IPEndPoint)socket.LocalEndPoint!).Address.ToString());
        }
        catch (Exception error) when (error is SocketException or FormatException)
        {
            return Task.FromException<string>(error);
        }
    }

    /// <summary>Only a web page: a computer has no phone store to open.</summary>
    public bool OpenStorePage(string url) => WebAddress.Open(url);

    private static string ReadOrCreateId(string path)
    {
        if (DataFolder.TryRead(path) is not { } file || !Guid.TryParse(Encoding.ASCII.GetString(file), out var id))
        {
            id = Guid.NewGuid();
            DataFolder.TryWrite(path, Encoding.ASCII.GetBytes(id.ToString()));
        }

        return id.ToString();
    }
}
