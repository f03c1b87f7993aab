using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// Owns one SQLite database for the run: finds or writes its working file in the "DB" folder inside the data
/// folder, opens it and checks that it reads as a database. A file that does not read stays exactly as it was and
/// the database counts as closed; nothing here ever deletes or overwrites such a file. With <see cref="keepBackup"/>
/// a copy of every good open is kept, and a file that no longer reads is put aside and the copy put back.
/// </summary>
public sealed partial class DatabaseManager : Behaviour
{
    public const string FolderName = "DB";
    public const string FileUnit = ".bytes";
    public const string OpenFailedText = "Failed to open database at the working path: ";

    /// <summary>The shipped database's name; the working file is this name with ".bytes".</summary>
    public string assetName = "";
    /// <summary>The shipped database's bytes, or null when the install lacks them.</summary>
    public Func<byte[]?> assetBytes = () => null;
    public bool useWorkingName;
    public string workingName = "";
    public bool overwrite;
    /// <summary>Keep the file in the device's storage folder instead of the "DB" folder.</summary>
    public bool useStorageFolder;
    public bool trace;
    /// <summary>The tables its access object reads: a file that lacks one, or holds a value of another kind, does not read.</summary>
    public IReadOnlyList<TableShape> tables = [];

    SqliteConnection? connection;

    /// <summary>The open connection, or null while the database is closed.</summary>
    public SqliteConnection? Connection => connection;
    public bool IsOpen => connection is not null;
    public string WorkingPath { get; private set; } = "";
    /// <summary>Why the last open failed; null after a good open.</summary>
    public string? Failure { get; private set; }

    protected override void OnApplicationQuit() => Close();

    protected override void OnDestroy() => Close();

    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>Opens the working file, writing the shipped bytes first when it is missing (or always with overwrite).</summary>
    public void Open()
    {
        Failure = null;
        if (useWorkingName && string.IsNullOrWhiteSpace(workingName))
        {
            Fail($"{GameObject.Name}: the database has no working name.");
            return;
        }
        Close();
        var folder = useStorageFolder ? framework.identity.Utility.SaveStorageDirectory : Folder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unwritable folder shows itself below, when the file cannot be written or opened.
        }
        WorkingPath = Path.Combine(folder, assetName + FileUnit);
        Restored = false;
        try
        {
            if (!useStorageFolder) MoveOlderFile();
            // An empty file holds nothing to keep (SQLite would open it as a database without a table): the
            // kept copy, else the shipped one, takes its place, as for a missing file.
            var emptied = File.Exists(WorkingPath) && new FileInfo(WorkingPath).Length == 0;
            var restored = emptied && keepBackup && RestoreBackup();
            if (!restored && (overwrite || !File.Exists(WorkingPath) || emptied)) WriteAsset();
            connection = OpenOrRestore();
            if (keepBackup) WriteBackup();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            Fail(OpenFailedText + WorkingPath + " (" + e.Message + ")");
        }
    }

    public void Close()
    {
        if (connection is null) return;
        connection.Dispose();
        connection = null;
    }

    /// <summary>
    /// An earlier version kept the file in the data folder itself. It moves into the working folder once: copied
    /// beside the target, renamed over it, and only then removed. A file that does not read is left where it is.
    /// </summary>
    void MoveOlderFile()
    {
        var older = Path.Combine(Application.PersistentDataPath, (useWorkingName ? workingName : assetName) + FileUnit);
        if (SamePath(older, WorkingPath) || !File.Exists(older)) return;
        if (!Reads(older))
        {
            Log.Error($"The older database file {Path.GetFileName(older)} does not read as a database; it is left in place.");
            return;
        }
        if (HoldsUnreadable(WorkingPath))
            throw new InvalidDataException("the working file does not read as a database and is kept");
        var temp = WorkingPath + ".tmp";
        File.Copy(older, temp, overwrite: true);
        File.Move(temp, WorkingPath, overwrite: true);
        File.Delete(older);
    }

    void WriteAsset()
    {
        if (HoldsUnreadable(WorkingPath))
            throw new InvalidDataException("the working file does not read as a database and is kept");
        var bytes = assetBytes() ?? throw new InvalidDataException($"the shipped database \"{assetName}\" is missing");
        WriteReplacing(WorkingPath, bytes);
    }

    /// <summary>Writes a whole file so that a cut-off write leaves the old file, never half of the new.</summary>
    public static void WriteReplacing(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Opens a file as a database, runs SQLite's own check of its pages and makes sure it has the tables and
    /// columns given, each value of the kind its shape names; throws when any of it fails.
    /// </summary>
    public static SqliteConnection OpenChecked(string path, bool trace = false, IReadOnlyList<TableShape>? tables = null)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            c.Open();
            using var check = c.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new InvalidDataException("the database check says: " + verdict);
            CheckTables(c, tables ?? []);
            if (trace) Log.Info("Opened database " + Path.GetFileName(path));
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>Whether the file reads as a database of this manager's kind, with every table it needs.</summary>
    public bool Reads(string path) => Readable(path, tables);

    /// <summary>A file that holds something, but not a database of this kind: it is kept, never written over.</summary>
    bool HoldsUnreadable(string path) => File.Exists(path) && new FileInfo(path).Length > 0 && !Reads(path);

    public static bool Readable(string path, IReadOnlyList<TableShape>? tables = null)
    {
        try
        {
            OpenChecked(path, tables: tables).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            return false;
        }
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    void Fail(string message)
    {
        Failure = message;
        Log.Error(message);
    }
}
