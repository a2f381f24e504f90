namespace Kelo.Client.Core;

/// <summary>What the platform knows about the machine that the game runs on.</summary>
public interface IDevice
{
    static IDevice Current => Registry.Current.Require<IDevice>();

    string Name { get; }

    void RequestAdvertisingId(Action<string> onDelivered);

    /// <summary>The address from which this device reaches a host. The task may fail, or never end.</summary>
    Task<string> FindExternalAddress(string host);

    /// <summary>Shows where the game can be updated.</summary>
    /// <returns>False when this device cannot open the address.</returns>
    bool OpenStorePage(string url);
}
