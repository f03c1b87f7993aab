using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Storage;

/// <summary>
/// The server's one SQLite file. Work runs one piece at a time on a single connection, each piece in its own
/// transaction, so a request either changes what it meant to or nothing.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "lumbra-server.db";

    readonly SqliteConnection connection;
    readonly Lock gate = new();

    public Database(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        Path = System.IO.Path.Combine(dataDir, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Check();
            Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;");
            Schema.Create(this);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw Unreadable(e.Message);
        }
        catch (InvalidDataException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>SQLite's own check of the file's pages, so that a damaged file stops the start instead of a later request.</summary>
    void Check()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is string verdict && verdict != "ok") throw Unreadable(verdict);
    }

    /// <summary>The file stays exactly as it was: the operator decides whether to restore a copy or start afresh.</summary>
    InvalidDataException Unreadable(string why) =>
        new($"The server's database {Path} does not read ({why}). It has been left as it was; restore a copy of it, or move it away to start with an empty one.");

    public string Path { get; }

    /// <summary>Runs one piece of work in a transaction; it commits only when the work returns.</summary>
    public T Run<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Run(Action<SqliteConnection, SqliteTransaction> work) => Run((c, t) => { work(c, t); return 0; });

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }
}
