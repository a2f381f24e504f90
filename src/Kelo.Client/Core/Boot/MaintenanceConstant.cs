namespace Kelo.Client.Core;

/// <summary>What the server's status last said about maintenance.</summary>
public sealed class MaintenanceConstant
{
    private bool isMaintenance;
    private long timeCountDown;

    public static bool IsMaintenance { get => Current.isMaintenance; set => Current.isMaintenance = value; }

    /// <summary>Seconds left.</summary>
    public static long TimeCountDown { get => Current.timeCountDown; set => Current.timeCountDown = value; }

    private static MaintenanceConstant Current => Registry.Current.GetOrCreate<MaintenanceConstant>();
}
