using System.Text.Json;
using Dapper;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.History;

/// <summary>
/// The logs the client posts (logins, actions, spending, play histories). Each keeps its fields, never the
/// device id, and old rows are pruned so the file does not grow for ever.
/// </summary>
public sealed class LogBook(Database database, ServerConfig config, Clock clock)
{
    /// <summary>Prune after this many writes, besides at start-up.</summary>
    const int PruneEvery = 500;

    int writes;

    public void Write(SqliteConnection c, SqliteTransaction t, long? userId, string path, Form form)
    {
        var fields = form.Names.Where(n => n != "device_id" && n != "generate_id" && n != "deviceId")
            .ToDictionary(n => n, n => form.Text(n, 256) ?? "");
        c.Execute("INSERT INTO log (user_id, path, at, fields) VALUES (@userId, @path, @at, @fields)",
            new { userId, path, at = Dates.Store(clock.UtcNow), fields = JsonSerializer.Serialize(fields) }, t);
        if (Interlocked.Increment(ref writes) % PruneEvery == 0) Prune(c, t);
    }

    public void Prune() => database.Run(Prune);

    void Prune(SqliteConnection c, SqliteTransaction t)
    {
        var before = Dates.Store(clock.UtcNow - config.LogKeep);
        c.Execute("DELETE FROM log WHERE at < @before", new { before }, t);
        c.Execute("DELETE FROM log WHERE id <= (SELECT MAX(id) FROM log) - @max", new { max = config.LogRowsMax }, t);
        c.Execute("DELETE FROM takeover_attempt WHERE at < @before", new { before = Dates.Store(clock.UtcNow - TimeSpan.FromDays(1)) }, t);
    }

    public long Count() => database.Run((c, t) => c.ExecuteScalar<long>("SELECT COUNT(*) FROM log", transaction: t));
}
