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

    protected int Execute(string sql, object? args = null) =>
        Connection is { } c ? c.Execute(sql, args, transaction) : 0;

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
