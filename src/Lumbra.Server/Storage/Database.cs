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
        connection.Open();
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;");
        Schema.Create(this);
    }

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
