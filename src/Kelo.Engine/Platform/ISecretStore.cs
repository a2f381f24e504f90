namespace Kelo.Engine.Platform;

/// <summary>Passwords and login sessions, encrypted at rest.</summary>
public interface ISecretStore
{
    static ISecretStore Current => Registry.Current.Require<ISecretStore>();

    /// <summary>The secret; empty when there is none or it cannot be decrypted.</summary>
    string Get(string name);

    /// <summary>An empty value removes the secret.</summary>
    void Set(string name, string value);

    void DeleteAll();
}
