using System.Globalization;
using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// The kept copy of a database that holds the player's save: written after every open that reads, so that a file
/// damaged later (a disk fault, a cut-off copy) is put aside under a name of its own and the copy put back. The
/// damaged file is never deleted; a copy that does not read is never put back.
/// </summary>
public sealed partial class DatabaseManager
{
    public const string BackupSuffix = ".backup";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Keep a copy of each good open and put it back when the working file no longer reads.</summary>
    public bool keepBackup;

    /// <summary>True when this open found the working file damaged and put the kept copy back.</summary>
    public bool Restored { get; private set; }

    public string BackupPath => WorkingPath + BackupSuffix;

    SqliteConnection OpenOrRestore()
    {
        try
        {
            return OpenChecked(WorkingPath, trace, tables);
        }
        catch (Exception e) when (keepBackup && e is SqliteException or InvalidDataException && RestoreBackup())
        {
            return OpenChecked(WorkingPath, trace, tables);
        }
    }

    /// <summary>Puts the damaged file aside and the kept copy in its place; false when there is no copy that reads.</summary>
    bool RestoreBackup()
    {
        if (!File.Exists(BackupPath) || !Reads(BackupPath)) return false;
        var aside = WorkingPath + DamagedSuffix + Runtime.Current.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        File.Move(WorkingPath, aside, overwrite: true);
        WriteReplacing(WorkingPath, File.ReadAllBytes(BackupPath));
        Restored = true;
        Log.Error($"{Path.GetFileName(WorkingPath)} did not read; it was kept as {Path.GetFileName(aside)} and the copy of the last good start was put back.");
        return true;
    }

    /// <summary>A failed copy leaves the last one whole: the next start tries again.</summary>
    void WriteBackup()
    {
        try
        {
            WriteReplacing(BackupPath, File.ReadAllBytes(WorkingPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The copy of the save could not be kept: " + e.Message);
        }
    }
}
