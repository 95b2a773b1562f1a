/*
 * Builds the store's tables and indexes as an ordered list of SQL scripts, which
 * SqlitePlayerStore.Migrate runs from the first one a file has not yet had. All pending scripts
 * share one transaction, so none may begin or commit its own. Several indexes copy the filter and
 * order of a query, such as replays_queue for claiming the oldest queued replay of a build, and
 * have to change along with it.
 */
namespace Zorvik.Server.Storage.Sqlite;

/// <summary>The schema steps in order; a database remembers how many it has applied, so only new steps run.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// A file records just how many steps it has had, so a step is known by its position. Append
    /// new ones at the end: a file at 6 never notices an edit to the first six, and a step inserted
    /// among them shifts a later one into position 6, where it runs again. A NOT NULL column added
    /// to a filled table needs a default; lease_until gets 0, which makes replays already queued
    /// claimable at once.
    /// </summary>
    public static readonly IReadOnlyList<string> Steps =
    [
        """
        CREATE TABLE players (
            id_user       TEXT    NOT NULL PRIMARY KEY,
            name          TEXT    NOT NULL,
            avatar        TEXT    NOT NULL,
            score         INTEGER NOT NULL,
            country       TEXT    NOT NULL,
            win           INTEGER NOT NULL DEFAULT 0,
            lose          INTEGER NOT NULL DEFAULT 0,
            fail          INTEGER NOT NULL DEFAULT 0,
            credited_win  INTEGER NOT NULL DEFAULT 0,
            credited_lose INTEGER NOT NULL DEFAULT 0
        ) WITHOUT ROWID;
        CREATE INDEX players_by_country ON players (country, score DESC, id_user);
        CREATE INDEX players_by_races ON players (win DESC, lose, id_user) WHERE win > 0 OR lose > 0 OR fail > 0;
        """,
        """
        CREATE TABLE identities (
            id_user       TEXT NOT NULL PRIMARY KEY,
            secret_digest BLOB NOT NULL
        ) WITHOUT ROWID;
        """,
        """
        CREATE TABLE board_scores (
            board   TEXT    NOT NULL,
            id_user TEXT    NOT NULL,
            score   INTEGER NOT NULL,
            bucket  INTEGER NOT NULL,
            PRIMARY KEY (board, id_user)
        ) WITHOUT ROWID;
        CREATE INDEX board_scores_by_rank ON board_scores (board, score DESC, id_user);
        CREATE TABLE board_buckets (
            board   TEXT    NOT NULL,
            bucket  INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, bucket)
        ) WITHOUT ROWID;
        """,
        """
        CREATE TABLE replays (
            id      TEXT    NOT NULL PRIMARY KEY,
            id_user TEXT    NOT NULL,
            build   TEXT    NOT NULL,
            board   TEXT    NOT NULL,
            claimed BIGINT  NOT NULL,
            status  TEXT    NOT NULL,
            file    BLOB    NOT NULL
        );
        CREATE INDEX replays_awaiting ON replays (build, status);
        CREATE INDEX replays_by_player ON replays (id_user);
        """,
        """
        ALTER TABLE replays ADD COLUMN queued_at   INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE replays ADD COLUMN lease_until INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE replays ADD COLUMN claim       TEXT;
        CREATE INDEX replays_queue ON replays (build, queued_at, id) WHERE status = 'queued';
        CREATE INDEX replays_queued_by_player ON replays (id_user) WHERE status = 'queued';
        """,
        """
        ALTER TABLE replays ADD COLUMN claimed_at INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE replays ADD COLUMN judged_at  INTEGER NOT NULL DEFAULT 0;
        """,
    ];
}
