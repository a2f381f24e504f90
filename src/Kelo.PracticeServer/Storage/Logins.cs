using System.Security.Cryptography;
using System.Text;

namespace Kelo.PracticeServer.Storage;

/// <summary>What opens an account: device keys, social tokens, sessions and passwords. None of them is stored in clear.</summary>
public sealed class Logins
{
    public const string DeviceKey = "device";
    public const string SocialToken = "social";
    public const string Session = "session";

    private const int Iterations = 100_000;

    private readonly Database db;

    public Logins(Database db)
    {
        this.db = db;
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS login_keys (kind TEXT NOT NULL, hash BLOB NOT NULL, account INTEGER NOT NULL, PRIMARY KEY (kind, hash));
            CREATE TABLE IF NOT EXISTS passwords (account INTEGER PRIMARY KEY, email TEXT NOT NULL UNIQUE COLLATE NOCASE, salt BLOB NOT NULL, hash BLOB NOT NULL)
            """);
    }

    public static string NewKey() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>The account that a key opens, or null.</summary>
    public int? Find(string kind, string key) =>
        db.Number($"SELECT account FROM login_keys WHERE kind = {kind} AND hash = {Hash(key)}") is > 0 and var id ? (int)id : null;

    public bool Has(string kind, int accountId) => db.Number($"SELECT COUNT(*) FROM login_keys WHERE kind = {kind} AND account = {accountId}") > 0;

    public void Add(string kind, string key, int accountId) => db.Execute($"INSERT OR REPLACE INTO login_keys VALUES ({kind}, {Hash(key)}, {accountId})");

    public void Remove(string kind, string key) => db.Execute($"DELETE FROM login_keys WHERE kind = {kind} AND hash = {Hash(key)}");

    /// <summary>Empty for an account without a password.</summary>
    public string EmailOf(int accountId) => db.Query($"SELECT email FROM passwords WHERE account = {accountId}", row => row.GetString(0)).FirstOrDefault("");

    /// <param name="passwordMd5">The password as a login sends it.</param>
    public void SetPassword(int accountId, string email, string passwordMd5)
    {
        Refusal.Unless(db.Number($"SELECT COUNT(*) FROM passwords WHERE email = {email} AND account != {accountId}") == 0, ErrorCode.EmailTaken);
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        db.Execute($"INSERT OR REPLACE INTO passwords VALUES ({accountId}, {email}, {salt}, {Stretch(passwordMd5, salt)})");
    }

    /// <summary>The account that an e-mail and password open, or null.</summary>
    public int? Verify(string email, string passwordMd5) => db.Query<int?>(
        $"SELECT account, salt, hash FROM passwords WHERE email = {email}",
        row => CryptographicOperations.FixedTimeEquals(Stretch(passwordMd5, (byte[])row[1]), (byte[])row[2]) ? row.GetInt32(0) : null).FirstOrDefault();

    private static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    private static byte[] Stretch(string password, byte[] salt) => Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
}
