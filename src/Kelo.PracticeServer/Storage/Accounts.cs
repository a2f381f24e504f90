using Microsoft.Data.Sqlite;

namespace Kelo.PracticeServer.Storage;

/// <param name="Name">The account name, used to log in and to address the player; never shown.</param>
/// <param name="AvatarType">A built-in portrait, or -1 for the picture at <paramref name="Avatar"/>.</param>
public sealed record Account(int Id, string Name, string FullName, string Avatar, int AvatarType, int Vip, bool IsBot);

/// <summary>Who the players are. Their chips are in the <see cref="Ledger"/>.</summary>
public sealed class Accounts
{
    private const int FirstId = 100_001;

    private readonly Database db;

    public Accounts(Database db)
    {
        this.db = db;
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, full_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                avatar TEXT NOT NULL, avatar_type INTEGER NOT NULL, vip INTEGER NOT NULL, is_bot INTEGER NOT NULL)
            """);
    }

    /// <summary>Raised after an account has been updated.</summary>
    public event Action<Account>? Changed;

    /// <summary>Opens an account. A full name that is taken gets a number added: the account id, unless that is taken too.</summary>
    public Account Create(string fullName, int avatarType, int vip, bool isBot = false)
    {
        int id = (int)Math.Max(FirstId, db.Number($"SELECT MAX(id) + 1 FROM accounts"));
        string freeName = fullName;
        for (int number = id; IsFullNameTaken(freeName); number++)
        {
            freeName = $"{fullName} {number}";
        }

        var account = new Account(id, $"user{id}", freeName, "", avatarType, vip, isBot);
        db.Execute($"INSERT INTO accounts VALUES ({id}, {account.Name}, {account.FullName}, '', {avatarType}, {vip}, {isBot})");
        return account;
    }

    public Account? Find(int id) => db.Query($"SELECT * FROM accounts WHERE id = {id}", Read).FirstOrDefault();

    public Account? Find(string name) => db.Query($"SELECT * FROM accounts WHERE name = {name}", Read).FirstOrDefault();

    public Account Get(int id) => Find(id) ?? throw new Refusal(ErrorCode.UnknownUser);

    public List<Account> All() => db.Query($"SELECT * FROM accounts ORDER BY id", Read);

    public bool IsFullNameTaken(string fullName) => db.Number($"SELECT COUNT(*) FROM accounts WHERE full_name = {fullName}") > 0;

    public void Update(Account account) => db.InTransaction(() =>
    {
        db.Execute($"""
            UPDATE accounts SET full_name = {account.FullName}, avatar = {account.Avatar}, avatar_type = {account.AvatarType}, vip = {account.Vip}
            WHERE id = {account.Id}
            """);
        db.AfterCommit(() => Changed?.Invoke(account));
    });

    private static Account Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4), row.GetInt32(5), row.GetBoolean(6));
}
