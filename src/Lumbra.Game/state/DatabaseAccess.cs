using Dapper;
using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// What every access object shares: the manager of its database and single statements with bound
/// parameters. While the manager is absent or closed the database counts as not open.
/// </summary>
public abstract class DatabaseAccess : Behaviour
{
    public DatabaseManager? dbManager;

    public bool IsOpen => Connection is not null;

    protected SqliteConnection? Connection => IsAlive(dbManager) && dbManager!.IsOpen ? dbManager.Connection : null;

    /// <summary>The transaction that a whole-record save holds open; statements join it.</summary>
    internal SqliteTransaction? transaction;

    protected List<T> Query<T>(string sql, object? args = null) =>
        Connection is { } c ? c.Query<T>(sql, args, transaction).AsList() : [];

    protected T? First<T>(string sql, object? args = null) where T : class =>
        Connection is { } c ? c.QueryFirstOrDefault<T>(sql, args, transaction) : null;

    /// <summary>
    /// One write. Outside a whole-record save, a write that the disk refuses (read-only, full, gone) is lost as a
    /// failed save is: logged, told to the player once, and the game goes on; inside one it is rethrown, so the
    /// save rolls back whole. A statement the database rejects for any other reason is a fault of the game and
    /// still reaches the caller.
    /// </summary>
    protected int Execute(string sql, object? args = null)
    {
        if (Connection is not { } c) return 0;
        if (transaction is not null) return c.Execute(sql, args, transaction);
        try
        {
            return c.Execute(sql, args);
        }
        catch (SqliteException e) when (DiskRefusals.Contains(e.SqliteErrorCode))
        {
            Log.Error($"A write to the {GetType().Name} database was lost: {e.Message}");
            StateNotice.Tell(StateNotice.SaveFailed);
            return 0;
        }
    }

    /// <summary>SQLite's codes for a disk that refuses a write: busy, locked, read-only, I/O, damaged, full, cannot open, not a database.</summary>
    static readonly HashSet<int> DiskRefusals = [5, 6, 8, 10, 11, 13, 14, 26];

    /// <summary>The disk refused the write, as opposed to the database rejecting the statement.</summary>
    public static bool IsDiskRefusal(SqliteException e) => DiskRefusals.Contains(e.SqliteErrorCode);

    /// <summary>Runs the writes inside one transaction; a failure rolls all of them back and is rethrown.</summary>
    public void InTransaction(Action writes)
    {
        if (Connection is not { } c)
        {
            writes();
            return;
        }
        transaction = c.BeginTransaction();
        try
        {
            writes();
            transaction.Commit();
        }
        catch
        {
            transaction.Rollback();
            throw;
        }
        finally
        {
            transaction.Dispose();
            transaction = null;
        }
    }
}
