using Dapper;

namespace Lumbra.Server.Storage;

/// <summary>The tables. Device ids and takeover codes are stored only as hashes.</summary>
static class Schema
{
    /// <summary>
    /// IF NOT EXISTS lets the script run at every start, but it also leaves an existing table as it
    /// is: a column added here reaches new files only, and an older file needs its own ALTER TABLE.
    /// Composite keys set what counts as a duplicate: account_field holds one text value per user
    /// and name, so user 7 has a single current_stage row, while owned_item can repeat an item
    /// under another identity. The log and week tables declare no reference to account, so their
    /// rows are accepted without one.
    /// </summary>
    const string Sql = """
        CREATE TABLE IF NOT EXISTS account (
            user_id       INTEGER PRIMARY KEY,
            registered_id TEXT NOT NULL UNIQUE,
            user_name     TEXT NOT NULL DEFAULT '',
            country_code  TEXT NOT NULL DEFAULT '',
            avatar        INTEGER NOT NULL DEFAULT 1,
            is_computer   INTEGER NOT NULL DEFAULT 0,
            delete_flg    INTEGER NOT NULL DEFAULT 0,
            created_at    TEXT NOT NULL,
            updated_at    TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS device (
            device_hash TEXT PRIMARY KEY,
            user_id     INTEGER NOT NULL REFERENCES account(user_id)
        );
        CREATE TABLE IF NOT EXISTS account_field (
            user_id INTEGER NOT NULL REFERENCES account(user_id),
            name    TEXT NOT NULL,
            value   TEXT NOT NULL,
            PRIMARY KEY (user_id, name)
        );
        CREATE TABLE IF NOT EXISTS owned_item (
            user_id    INTEGER NOT NULL REFERENCES account(user_id),
            category   INTEGER NOT NULL,
            item_id    INTEGER NOT NULL,
            identity   INTEGER NOT NULL,
            scale      INTEGER NOT NULL DEFAULT 0,
            given_away INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, category, item_id, identity)
        );
        CREATE TABLE IF NOT EXISTS change_code (
            user_id    INTEGER PRIMARY KEY REFERENCES account(user_id),
            code_hash  TEXT NOT NULL,
            expires_at TEXT NOT NULL,
            used       INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS takeover_attempt (
            key TEXT NOT NULL,
            at  TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS takeover_attempt_key ON takeover_attempt(key, at);
        CREATE TABLE IF NOT EXISTS log (
            id      INTEGER PRIMARY KEY,
            user_id INTEGER,
            path    TEXT NOT NULL,
            at      TEXT NOT NULL,
            fields  TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS log_at ON log(at);
        CREATE TABLE IF NOT EXISTS web_user (
            device_hash   TEXT PRIMARY KEY,
            resistered_id TEXT NOT NULL UNIQUE,
            country_code  TEXT NOT NULL DEFAULT '',
            user_name     TEXT NOT NULL DEFAULT '',
            numbers       TEXT NOT NULL DEFAULT '0_0_0_0_0_0_0_0_0_0',
            created_at    TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS service_user (
            id           INTEGER PRIMARY KEY,
            secret_hash  TEXT NOT NULL UNIQUE,
            public_id    TEXT NOT NULL UNIQUE,
            language     TEXT NOT NULL DEFAULT '',
            app_ver      TEXT NOT NULL DEFAULT '',
            model        TEXT NOT NULL DEFAULT '',
            created_at   TEXT NOT NULL,
            updated_at   TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS week_score (
            board   TEXT NOT NULL,
            week_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL,
            score   INTEGER NOT NULL,
            at      TEXT NOT NULL,
            PRIMARY KEY (board, week_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS week_result (
            board   TEXT NOT NULL,
            week_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL,
            score   INTEGER NOT NULL,
            rank    INTEGER NOT NULL,
            PRIMARY KEY (board, week_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS week_tally (
            board   TEXT NOT NULL,
            week_id INTEGER NOT NULL,
            PRIMARY KEY (board, week_id)
        );
        """;

    /// <summary>
    /// One transaction covers the whole script, so a failing statement leaves none of the new
    /// tables behind. The command must be given t, because the SQLite provider refuses a command
    /// without the connection's open transaction. A SqliteException from here reaches the Database
    /// constructor, which closes the connection and reports the file as unreadable.
    /// </summary>
    public static void Create(Database database) => database.Run((c, t) => c.Execute(Sql, transaction: t));
}
