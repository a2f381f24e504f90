/*
 * Keeps named secrets in a preferences file, each value encrypted with data protection keys from
 * the same folder. The constructor starts loading the keys on another thread, and a Get or Set
 * that needs them waits for that task. Trouble with the keys does not stop the game: damaged ones
 * are replaced, and if they cannot be stored, keys held in memory serve for the run.
 */
using System.Security.Cryptography;
using Kelo.Engine.Platform;
using Microsoft.AspNetCore.DataProtection;

namespace Kelo.Desktop;

/// <summary>Secrets encrypted with keys that lie, like the secrets, in a folder that only its owner can open.</summary>
public sealed class ProtectedSecretStore : ISecretStore
{
    private readonly FilePreferences stored;
    private readonly Task<IDataProtector> protector;
    private readonly TextWriter log;

    public ProtectedSecretStore(string folder, TextWriter log)
    {
        this.log = log;
        stored = new FilePreferences(Path.Combine(folder, "secrets.json"), log);

        // Loading the key ring is slow; it happens beside the boot, which needs no secret yet.
        protector = Task.Run(() => OpenKeysOrImprovise(folder));
    }

    public string Get(string name)
    {
        try
        {
            // A name without an entry is answered without touching the protector, so it does not
            // wait for the keys.
            return stored.HasKey(name) ? protector.GetAwaiter().GetResult().Unprotect(stored.GetString(name)) : "";
        }
        catch (CryptographicException)
        {
            log.WriteLine($"the secret {name} cannot be decrypted; it is dropped");
            stored.DeleteKey(name);
            return "";
        }
    }

    public void Set(string name, string value)
    {
        if (value.Length == 0)
        {
            stored.DeleteKey(name);
        }
        else
        {
            stored.SetString(name, protector.GetAwaiter().GetResult().Protect(value));
        }
    }

    public void DeleteAll() => stored.DeleteAll();

    private IDataProtector OpenKeysOrImprovise(string folder)
    {
        try
        {
            return OpenKeys(DataFolder.CreatePrivate(folder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            log.WriteLine($"the keys of the secrets cannot be stored, so logins last for this run only: {error.Message}");
            return new EphemeralDataProtectionProvider().CreateProtector("secrets");
        }
    }

    private IDataProtector OpenKeys(DirectoryInfo keys)
    {
        try
        {
            return Open();
        }
        catch (CryptographicException)
        {
            log.WriteLine("the keys of the secrets are damaged; they are replaced");
            // Only the XML key files go. secrets.json stays, and Get drops its old entries one by
            // one as they fail to decrypt. If the second Open fails too, OpenKeysOrImprovise turns
            // to keys in memory.
            Array.ForEach(keys.GetFiles("*.xml"), file => file.Delete());
            return Open();
        }

        IDataProtector Open()
        {
            var opened = DataProtectionProvider.Create(keys, options =>
            {
                options.SetApplicationName("KeloTibZal");
                if (OperatingSystem.IsWindows())
                {
                    options.ProtectKeysWithDpapi();
                }
            }).CreateProtector("secrets");
            // Creating a protector does not yet read the keys. This trial makes a damaged key or
            // an unwritable folder throw here, where the handlers above can deal with it, instead
            // of at the first real secret.
            opened.Protect("");
            return opened;
        }
    }
}
