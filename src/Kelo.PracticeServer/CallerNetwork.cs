using System.Net;
using System.Net.Sockets;

namespace Kelo.PracticeServer;

/// <summary>
/// What every limit by caller's address counts under: his network, an IPv4 /24 or an IPv6 /64, since a caller who may bind
/// one address of it, as anyone may on loopback, can as well bind the next.
/// </summary>
public static class CallerNetwork
{
    private const int IPv4PrefixBytes = 3;
    private const int IPv6PrefixBytes = 8;

    /// <param name="address">As the socket gives it; what is not an address counts as itself.</param>
    public static string Of(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
        {
            return address;
        }

        if (parsed.IsIPv4MappedToIPv6)
        {
            parsed = parsed.MapToIPv4();
        }

        byte[] bytes = parsed.GetAddressBytes();
        int kept = parsed.AddressFamily == AddressFamily.InterNetwork ? IPv4PrefixBytes : IPv6PrefixBytes;
        Array.Clear(bytes, kept, bytes.Length - kept);
        return $"{new IPAddress(bytes)}/{kept * 8}";
    }
}
