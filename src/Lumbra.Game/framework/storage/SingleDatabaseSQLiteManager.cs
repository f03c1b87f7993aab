using Lumbra.Engine;
using Lumbra.Game.framework;
using Lumbra.Game.framework.singletons;
using Microsoft.Data.Sqlite;

namespace Kest.SQLite;

/// <summary>
/// Owns one SQLite file for the whole run: copies the shipped file into the data folder (once, or every time when
/// <see cref="overwriteIfExists"/> is set), opens it, and hands out the connection until <see cref="Close"/>.
/// The SQLite build the game ships has no encryption, so a database key is refused rather than ignored.
/// </summary>
public sealed class SingleDatabaseSQLiteManager : Behaviour
{
    public const string DatabeseFileUnit = ".db";
    public const string ObjectName = nameof(SingleDatabaseSQLiteManager);
    public const string NoCipher =
        "This SQLite build cannot encrypt databases, so a database key is refused: the database was not keyed.";

    static readonly SingletonSlot<SingleDatabaseSQLiteManager> instance = new();

    /// <summary>The shipped file, by its base name under the content folder; set by the scene.</summary>
    public TextAsset? databaseFile;
    public bool overwriteIfExists;
    public SqliteConnection? db;

    /// <summary>The manager: the stored one, else the one on the object of its name, else a new object.</summary>
    public static SingleDatabaseSQLiteManager Instance
    {
        get
        {
            if (instance.Known is { } known) return known;
            var holder = GameObject.Find(ObjectName) ?? new GameObject(ObjectName);
            var manager = holder.GetComponent<SingleDatabaseSQLiteManager>() ?? holder.AddComponent<SingleDatabaseSQLiteManager>();
            instance.Store(manager);
            return manager;
        }
    }

    protected override void Start() => DontDestroyOnLoad(GameObject);

    /// <summary>Opens the data folder's copy of <see cref="databaseFile"/>; the name is only for the error message.</summary>
    public void Open(string filename)
    {
        if (db is not null) throw new InvalidOperationException("Error database already open!");
        if (databaseFile is null)
        {
            FrameworkLog.Warning("データベースが設定されていません。");
            return;
        }
        var name = Path.GetFileName(databaseFile.Name) + DatabeseFileUnit;
        var source = Path.Combine(Runtime.Current.Options.ContentRoot, name);
        var target = Path.Combine(Application.PersistentDataPath, name);
        if (!File.Exists(target) || overwriteIfExists)
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.Copy(source, target, overwrite: true);
        }
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = target, Pooling = false }.ToString());
        try
        {
            connection.Open();
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new IOException("Error with opening database " + filename + " !", e);
        }
        db = connection;
    }

    public void Key(string hexkey) => throw new NotSupportedException(NoCipher);

    public void Rekey(string hexkey) => throw new NotSupportedException(NoCipher);

    public SqliteConnection? Connection() => db;

    public long LastInsertRowId()
    {
        if (db is null) throw new InvalidOperationException("Error database not ready!");
        return SQLitePCL.raw.sqlite3_last_insert_rowid(db.Handle);
    }

    public void Close()
    {
        if (db is null) return;
        db.Dispose();
        db = null;
    }
}
