using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kelo.PracticeServer.Storage;

/// <summary>The SQLite file. Statements are interpolated strings whose values always become parameters.</summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly List<Action> afterCommit = [];
    private readonly Action<string> log;
    private int depth;

    /// <param name="path">Null for a database in memory.</param>
    /// <exception cref="SqliteException">The file cannot be opened, or another server has it.</exception>
    public Database(string? path, Action<string> log)
    {
        this.log = log;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false, DefaultTimeout = 1 }.ToString());
        KeepPrivate(path);
        if (!TryOpen())
        {
            log($"{Path.GetFileName(path)} is damaged; it is set aside and replaced");
            connection.Close();
            File.Move(path!, $"{path}.damaged", overwrite: true);
            KeepPrivate(path);
            TryOpen();
        }
    }

    /// <summary>Makes the file readable by its owner alone before SQLite opens it; its journals take the same mode.</summary>
    private static void KeepPrivate(string? path)
    {
        if (path is null || OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.ReadWrite, UnixCreateMode = OwnerOnly };
        using (new FileStream(path, options))
        {
        }

        File.SetUnixFileMode(path, OwnerOnly);
    }

    /// <returns>The number of rows changed.</returns>
    /// <exception cref="Refusal">Outside a transaction: the file could not take the change.</exception>
    public int Execute(FormattableString sql) => Guarded(() =>
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    });

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Guarded(() =>
    {
        using var command = Prepare(sql);
        using var row = command.ExecuteReader();
        List<T> results = [];
        while (row.Read())
        {
            results.Add(read(row));
        }

        return results;
    });

    /// <summary>The first column of the first row; 0 when there is none.</summary>
    public long Number(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    /// <summary>Runs work wholly or not at all. Inside another transaction it becomes part of that one.</summary>
    /// <exception cref="Refusal">
    /// <see cref="ErrorCode.NotSaved"/> when the file could not take the change, as on a full disk; nothing of it is kept,
    /// and the next transaction tries again.
    /// </exception>
    public void InTransaction(Action work)
    {
        int pending = afterCommit.Count;
        Execute($"SAVEPOINT work");
        depth++;
        try
        {
            work();
            Execute($"RELEASE work"); // the outermost one commits, and may fail to
        }
        catch (Exception error)
        {
            afterCommit.RemoveRange(pending, afterCommit.Count - pending);

            // SQLite may have undone the whole transaction already, and a failed commit leaves it open.
            bool isLost = !IsInTransaction;
            if (!isLost)
            {
                UndoWork();
            }

            if (depth == 1 && (isLost || IsStorageFailure(error)))
            {
                throw NotSaved(error);
            }

            throw;
        }
        finally
        {
            depth--;
        }

        while (depth == 0 && afterCommit is [var next, ..])
        {
            afterCommit.RemoveAt(0);
            next();
        }
    }

    /// <summary>Holds back news of a change until the transaction that it is called in has committed.</summary>
    public void AfterCommit(Action announce) => afterCommit.Add(announce);

    public void Dispose() => connection.Dispose();

    /// <returns>Whether the file is sound.</returns>
    private bool TryOpen()
    {
        try
        {
            // Exclusive, because a second server would hand back the stakes of the first one's running rounds.
            connection.Open();
            Execute($"PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            return Query($"PRAGMA quick_check", row => row.GetString(0)) is ["ok"];
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return false;
        }
    }

    private void UndoWork()
    {
        if (depth == 1)
        {
            Execute($"ROLLBACK");
        }
        else
        {
            Execute($"ROLLBACK TO work; RELEASE work");
        }
    }

    /// <summary>Whether SQLite holds a transaction open; it ends one by itself after some failures.</summary>
    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    private static bool IsStorageFailure(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR };

    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException error) when (depth == 0 && IsStorageFailure(error))
        {
            throw NotSaved(error);
        }
    }

    private Refusal NotSaved(Exception error)
    {
        log($"a change could not be saved: {error.Message}");
        return new Refusal(ErrorCode.NotSaved);
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        if (depth == 0 && IsInTransaction)
        {
            // An undo that failed left the transaction open, where it would swallow every later change.
            using var undo = connection.CreateCommand();
            undo.CommandText = "ROLLBACK";
            undo.ExecuteNonQuery();
        }
        else if (depth > 0 && !IsInTransaction)
        {
            // Statements after a failure that undid the transaction would each be kept on their own.
            throw new SqliteException("the transaction was undone by an earlier failure", SQLitePCL.raw.SQLITE_ABORT);
        }

        var command = connection.CreateCommand();
        object[] names = [.. sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value ?? DBNull.Value).ParameterName)];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
