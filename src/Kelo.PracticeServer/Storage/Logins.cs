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

    // Sessions of one account at once: a player's clients, each with one, on a few machines.
    private const int SessionsPerAccount = 8;

    private readonly Database db;

    public Logins(Database db)
    {
        this.db = db;
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS login_keys (kind TEXT NOT NULL, hash BLOB NOT NULL, account INTEGER NOT NULL, PRIMARY KEY (kind, hash));
            CREATE TABLE IF NOT EXISTS passwords (account INTEGER PRIMARY KEY, email TEXT NOT NULL UNIQUE COLLATE NOCASE, salt BLOB NOT NULL, hash BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS session_origins (session BLOB NOT NULL, kind TEXT NOT NULL, hash BLOB NOT NULL, PRIMARY KEY (session, kind, hash))
            """);
    }

    public static string NewKey() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>The account that a key opens, or null.</summary>
    public int? Find(string kind, string key) =>
        db.Number($"SELECT account FROM login_keys WHERE kind = {kind} AND hash = {Hash(key)}") is > 0 and var id ? (int)id : null;

    public bool Has(string kind, int accountId) => db.Number($"SELECT COUNT(*) FROM login_keys WHERE kind = {kind} AND account = {accountId}") > 0;

    public void Add(string kind, string key, int accountId) => db.Execute($"INSERT OR REPLACE INTO login_keys VALUES ({kind}, {Hash(key)}, {accountId})");

    public void Remove(string kind, string key) => db.InTransaction(() =>
    {
        db.Execute($"DELETE FROM login_keys WHERE kind = {kind} AND hash = {Hash(key)}");
        if (kind == Session)
        {
            db.Execute($"DELETE FROM session_origins WHERE session = {Hash(key)}");
        }
    });

    /// <summary>
    /// Opens a session, which remembers the keys that it was opened with. It ends the session that its device opened before,
    /// and the account's oldest beyond a few, so that logins without end keep no more than those.
    /// </summary>
    public void AddSession(string session, int accountId, IEnumerable<(string Kind, string Key)> origins) => db.InTransaction(() =>
    {
        var opened = origins.ToList();
        List<byte[]> ended = [];
        foreach (var (_, key) in opened.Where(origin => origin.Kind == DeviceKey))
        {
            ended.AddRange(db.Query($"SELECT session FROM session_origins WHERE kind = {DeviceKey} AND hash = {Hash(key)}", row => (byte[])row[0]));
        }

        ended.AddRange(db.Query(
            $"SELECT hash FROM login_keys WHERE kind = {Session} AND account = {accountId} ORDER BY rowid DESC LIMIT -1 OFFSET {SessionsPerAccount - 1}",
            row => (byte[])row[0]));
        foreach (byte[] old in ended)
        {
            db.Execute($"DELETE FROM login_keys WHERE kind = {Session} AND hash = {old}");
            db.Execute($"DELETE FROM session_origins WHERE session = {old}");
        }

        Add(Session, session, accountId);
        foreach (var (kind, key) in opened)
        {
            db.Execute($"INSERT OR IGNORE INTO session_origins VALUES ({Hash(session)}, {kind}, {Hash(key)})");
        }
    });

    /// <summary>Ends every session and key of the account but that session and the keys that it was opened with.</summary>
    public void EndAllBut(int accountId, string session) => db.InTransaction(() =>
    {
        db.Execute($"""
            DELETE FROM login_keys WHERE account = {accountId} AND NOT (kind = {Session} AND hash = {Hash(session)})
            AND NOT EXISTS (SELECT 1 FROM session_origins AS kept WHERE kept.session = {Hash(session)} AND kept.kind = login_keys.kind AND kept.hash = login_keys.hash)
            """);
        db.Execute($"DELETE FROM session_origins WHERE session NOT IN (SELECT hash FROM login_keys WHERE kind = {Session})");
    });

    /// <summary>Empty for an account without a password.</summary>
    public string EmailOf(int accountId) => db.Query($"SELECT email FROM passwords WHERE account = {accountId}", row => row.GetString(0)).FirstOrDefault("");

    public void SetPassword(int accountId, string email, StoredPassword password)
    {
        Refusal.Unless(db.Number($"SELECT COUNT(*) FROM passwords WHERE email = {email} AND account != {accountId}") == 0, ErrorCode.EmailTaken);
        db.Execute($"INSERT OR REPLACE INTO passwords VALUES ({accountId}, {email}, {password.Salt}, {password.Hash})");
    }

    /// <summary>The account of an e-mail and its stored password, or null.</summary>
    public (int Account, StoredPassword Password)? PasswordOf(string email) => db.Query<(int, StoredPassword)?>(
        $"SELECT account, salt, hash FROM passwords WHERE email = {email}",
        row => (row.GetInt32(0), new StoredPassword((byte[])row[1], (byte[])row[2]))).FirstOrDefault();

    /// <summary>The account that an e-mail and password open, or null.</summary>
    public int? Verify(string email, string passwordMd5) => PasswordOf(email) is var (account, password) && password.Matches(passwordMd5) ? account : null;

    private static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    /// <summary>A password as it is kept. Stretching is slow on purpose, so it may be done away from the world's thread.</summary>
    public sealed record StoredPassword(byte[] Salt, byte[] Hash)
    {
        /// <summary>Stands in for an e-mail without a password, so that a try against it costs the same.</summary>
        public static StoredPassword Nobody { get; } = Of("");

        /// <param name="passwordMd5">The password as a login sends it.</param>
        public static StoredPassword Of(string passwordMd5)
        {
            byte[] salt = RandomNumberGenerator.GetBytes(16);
            return new(salt, Stretch(passwordMd5, salt));
        }

        public bool Matches(string passwordMd5) => CryptographicOperations.FixedTimeEquals(Stretch(passwordMd5, Salt), Hash);

        private static byte[] Stretch(string password, byte[] salt) => Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
    }
}
