using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>
/// The one writer of a SQLite file. SQLite admits one writer at a time, and a commit costs far more than the
/// statement it commits, so writes are queued and the writer commits whatever has gathered in one transaction
/// (group commit): under load many posts share one commit, and alone a post still commits at once. When a
/// statement of a group fails, the group is rolled back and its writes are retried one by one, so one bad write
/// never takes others down with it. Schema changes and bulk imports run alone, with their own transactions.
/// Checkpoints (copying the write-ahead log back into the database file) run on a connection of their own at a
/// steady pace instead of inside a commit, so that no post waits for one, and keep the log bounded.
/// </summary>
internal sealed class SqliteWriter : IAsyncDisposable
{
    private const int MaxGroup = 256;
    private static readonly TimeSpan CheckpointPace = TimeSpan.FromMilliseconds(500);

    /// <summary>How long a truncating checkpoint waits for the writer and the readers before it gives up until the next tick.</summary>
    private static readonly TimeSpan TruncateWait = TimeSpan.FromSeconds(2);

    private readonly Channel<Work> _queue = Channel.CreateUnbounded<Work>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly Task _running;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _checkpointing;
    private readonly SqliteWalSettings _wal;
    private SqliteTransaction? _transaction;

    public SqliteWriter(string connectionString, string databaseFile, SqliteWalSettings wal)
    {
        _wal = wal;
        _connection = new SqliteConnection(connectionString);
        _running = Task.Run(RunAsync);
        // The checkpoint gives up after a short wait (the command timeout is what the driver retries a busy database for).
        var checkpointConnection = new SqliteConnectionStringBuilder(connectionString) { DefaultTimeout = (int)TruncateWait.TotalSeconds }.ToString();
        _checkpointing = Task.Run(() => CheckpointAsync(checkpointConnection, databaseFile + "-wal"));
    }

    /// <summary>One statement, committed with whatever else is waiting.</summary>
    public Task WriteAsync(string sql, Action<SqliteCommand> bind) =>
        Enqueue(new Work(connection => Execute(sql, bind), Alone: false));

    /// <summary>Work that needs the connection to itself and manages its own transactions.</summary>
    public Task RunAloneAsync(Action<SqliteConnection> work) =>
        Enqueue(new Work(work, Alone: true));

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _running;
        await _stopping.CancelAsync();
        await _checkpointing;
        _stopping.Dispose();
        foreach (var command in _prepared.Values)
            command.Dispose();
        await _connection.DisposeAsync();
    }

    private Task Enqueue(Work work)
    {
        if (!_queue.Writer.TryWrite(work))
            work.Done.TrySetException(new ObjectDisposedException(nameof(SqliteWriter)));
        return work.Done.Task;
    }

    private async Task RunAsync()
    {
        var group = new List<Work>(MaxGroup);
        while (await _queue.Reader.WaitToReadAsync())
        {
            while (group.Count < MaxGroup && _queue.Reader.TryPeek(out var next))
            {
                if (next.Alone && group.Count > 0)
                    break;
                _queue.Reader.TryRead(out _);
                group.Add(next);
                if (next.Alone)
                    break;
            }
            if (group is [{ Alone: true } alone])
                RunOne(alone, transaction: false);
            else
                CommitGroup(group);
            group.Clear();
        }
    }

    private void CommitGroup(List<Work> group)
    {
        EnsureOpen();
        try
        {
            using (_transaction = _connection.BeginTransaction())
            {
                foreach (var work in group)
                    work.Action(_connection);
                _transaction.Commit();
            }
            foreach (var work in group)
                work.Done.TrySetResult();
        }
        catch (Exception)
        {
            foreach (var work in group)
                RunOne(work, transaction: true);
        }
        finally
        {
            _transaction = null;
        }
    }

    private void RunOne(Work work, bool transaction)
    {
        try
        {
            EnsureOpen();
            if (transaction)
            {
                using (_transaction = _connection.BeginTransaction())
                {
                    work.Action(_connection);
                    _transaction.Commit();
                }
            }
            else
            {
                work.Action(_connection);
            }
            work.Done.TrySetResult();
        }
        catch (Exception exception)
        {
            work.Done.TrySetException(exception);
        }
        finally
        {
            _transaction = null;
        }
    }

    private void Execute(string sql, Action<SqliteCommand> bind)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
            _prepared.Add(sql, command);
        }
        command.Transaction = _transaction;
        command.Parameters.Clear();
        bind(command);
        command.ExecuteNonQuery();
    }

    private void EnsureOpen()
    {
        if (_connection.State == System.Data.ConnectionState.Open)
            return;
        _connection.Open();
        using var pragma = _connection.CreateCommand();
        // Durable at every checkpoint rather than every commit: a power cut may lose the last moments of posts
        // but never corrupts the file.
        pragma.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = {_wal.CheckpointBytes}; {SqliteTuning.CachePragmas}";
        pragma.ExecuteNonQuery();
    }

    /// <summary>
    /// Passive checkpoints never wait, so behind readers that never leave a gap they cannot reset the log, and it
    /// grows without end. So when the log passes its size, or its time comes, a truncating checkpoint runs: it waits
    /// (briefly) for the writer and for the readers to reach the latest snapshot, copies everything back and cuts
    /// the file to nothing.
    /// </summary>
    private async Task CheckpointAsync(string connectionString, string walFile)
    {
        using var timer = new PeriodicTimer(CheckpointPace);
        var truncateEvery = TimeSpan.FromSeconds(_wal.TruncateSeconds);
        var lastTruncate = Stopwatch.GetTimestamp();
        try
        {
            while (await timer.WaitForNextTickAsync(_stopping.Token))
            {
                var truncate = WalLength(walFile) > _wal.CheckpointBytes || Stopwatch.GetElapsedTime(lastTruncate) >= truncateEvery;
                try
                {
                    await using var connection = new SqliteConnection(connectionString);
                    await connection.OpenAsync(_stopping.Token);
                    await using var checkpoint = connection.CreateCommand();
                    checkpoint.CommandText = truncate
                        ? "PRAGMA wal_checkpoint(TRUNCATE);"
                        : "PRAGMA wal_checkpoint(PASSIVE);";
                    await using var reader = await checkpoint.ExecuteReaderAsync(_stopping.Token);
                    // The first column is 1 when the checkpoint could not get what it waited for.
                    if (truncate && await reader.ReadAsync(_stopping.Token) && reader.GetInt32(0) == 0)
                        lastTruncate = Stopwatch.GetTimestamp();
                }
                catch (SqliteException)
                {
                    // The next tick tries again; a missed checkpoint only lets the log grow a little longer.
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping; the last connection to close checkpoints what is left.
        }
    }

    private static long WalLength(string walFile)
    {
        var file = new FileInfo(walFile);
        return file.Exists ? file.Length : 0;
    }

    private sealed record Work(Action<SqliteConnection> Action, bool Alone)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
