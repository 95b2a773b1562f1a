namespace Zorvik.Server.Storage.Replays;

/// <summary>The replay statements, in the SQL both stores speak.</summary>
internal static class ReplaySql
{
    public const string Add = """
        INSERT INTO replays (id, id_user, build, board, claimed, status, file)
        VALUES (@id, @idUser, @build, @board, @claimed, @status, @file)
        """;

    public const string SetStatus = "UPDATE replays SET status = @status WHERE id = @id";

    public const string One = "SELECT id, id_user, build, board, claimed, status, file FROM replays WHERE id = @id";

    public const string Awaiting = """
        SELECT id, id_user FROM replays
        WHERE build = @build AND status IN ('queued', 'unknownBuild')
        ORDER BY id
        """;
}
