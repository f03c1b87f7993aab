using Kest.SQLite;
using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Framework.Storage;

public sealed class SingleDatabaseTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), "lumbra-shipped-" + Guid.NewGuid().ToString("N"));
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-data-" + Guid.NewGuid().ToString("N"));

    public SingleDatabaseTests()
    {
        Directory.CreateDirectory(content);
        using var shipped = new SqliteConnection($"Data Source={Path.Combine(content, "master.db")};Pooling=False");
        shipped.Open();
        Run(shipped, "CREATE TABLE dog (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO dog (name) VALUES ('Shiba');");
    }

    public void Dispose()
    {
        Directory.Delete(content, true);
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static long Dogs(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM dog";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>A fresh engine over the same shipped and data folders, as a later start of the program.</summary>
    SingleDatabaseSQLiteManager Start(bool overwrite)
    {
        _ = new Runtime(new EngineOptions { ContentRoot = content, DataPath = data, Strict = true });
        var manager = SingleDatabaseSQLiteManager.Instance;
        manager.databaseFile = TextAsset.FromText("master", "");
        manager.overwriteIfExists = overwrite;
        return manager;
    }

    [Fact]
    public void The_shipped_file_is_copied_once_so_changes_survive_a_restart_unless_overwriting_is_asked()
    {
        var first = Start(overwrite: false);
        first.Open("master");
        Assert.True(File.Exists(Path.Combine(data, "master.db")));
        Run(first.Connection()!, "INSERT INTO dog (name) VALUES ('Corgi')");
        Assert.Equal(2, first.LastInsertRowId());
        first.Close();

        var later = Start(overwrite: false);
        later.Open("master");
        Assert.Equal(2, Dogs(later.Connection()!));
        later.Close();

        var overwriting = Start(overwrite: true);
        overwriting.Open("master");
        Assert.Equal(1, Dogs(overwriting.Connection()!));
        overwriting.Close();
    }

    [Fact]
    public void Opening_twice_reading_a_closed_database_and_keying_it_are_refused()
    {
        var manager = Start(overwrite: false);
        Assert.Equal(SingleDatabaseSQLiteManager.ObjectName, manager.GameObject.Name);
        Assert.Same(manager, SingleDatabaseSQLiteManager.Instance);
        manager.Close();

        manager.Open("master");
        Assert.Equal("Error database already open!", Assert.Throws<InvalidOperationException>(() => manager.Open("master")).Message);
        Assert.Equal(SingleDatabaseSQLiteManager.NoCipher, Assert.Throws<NotSupportedException>(() => manager.Key("00ff")).Message);
        Assert.Throws<NotSupportedException>(() => manager.Rekey("00ff"));
        manager.Close();
        Assert.Null(manager.Connection());
        Assert.Equal("Error database not ready!", Assert.Throws<InvalidOperationException>(() => manager.LastInsertRowId()).Message);

        manager.databaseFile = TextAsset.FromText("absent", "");
        Assert.Throws<FileNotFoundException>(() => manager.Open("absent"));
        Assert.Null(manager.Connection());
    }
}
