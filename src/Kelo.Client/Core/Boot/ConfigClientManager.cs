namespace Kelo.Client.Core;

public static class ConfigClientManager
{
    /// <summary>That of the latest boot; null before the first.</summary>
    public static ClientConfig? ClientConfig
    {
        get => Registry.Current.Find<ClientConfig>();
        set => Registry.Current.Publish(value!);
    }
}
