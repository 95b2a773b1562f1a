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

    /// <summary>
    /// A checkpoint that finds readers in the way does not fail with "busy" (which the driver would retry): it
    /// answers busy in its result row at once, unless SQLite's own busy timeout lets it wait for them.
    /// </summary>
    private static readonly string TruncateSql = $"PRAGMA busy_timeout = {(int)TruncateWait.TotalMilliseconds}; PRAGMA wal_checkpoint(TRUNCATE);";

    private readonly Channel<Work> _queue = Channel.CreateUnbounded<Work>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private readonly Task _running;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _checkpointing;
    private readonly SqliteWalSettings _wal;
    private readonly string _walFile;
    private SqliteTransaction? _transaction;
    private long _lastTruncate = Stopwatch.GetTimestamp();
    private long _nextTruncateAttempt;
    private long _lastWrite;

    public SqliteWriter(string connectionString, string databaseFile, SqliteWalSettings wal)
    {
        _wal = wal;
        _walFile = databaseFile + "-wal";
        _connection = new SqliteConnection(connectionString);
        _running = Task.Run(RunAsync);
        // The checkpoint gives up after a short wait (the command timeout is what the driver retries a busy database for).
        var checkpointConnection = new SqliteConnectionStringBuilder(connectionString) { DefaultTimeout = (int)TruncateWait.TotalSeconds }.ToString();
        _checkpointing = Task.Run(() => CheckpointAsync(checkpointConnection));
    }

    /// <summary>One statement, committed with whatever else is waiting.</summary>
    public Task WriteAsync(string sql, Action<SqliteCommand> bind) =>
        Enqueue(new Work(_ => Prepared(sql, bind).ExecuteNonQuery(), Alone: false));

    /// <summary>
    /// One statement whose answer the caller needs (the rows it changed or returned), committed with whatever else
    /// is waiting. Should its group be rolled back and retried, the answer is the retry's.
    /// </summary>
    public async Task<T> WriteAsync<T>(string sql, Action<SqliteCommand> bind, Func<SqliteCommand, T> run)
    {
        var answer = default(T)!;
        await Enqueue(new Work(_ => answer = run(Prepared(sql, bind)), Alone: false));
        return answer;
    }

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
            Volatile.Write(ref _lastWrite, Stopwatch.GetTimestamp());
            if (TruncateIsDue())
                TruncateBetweenGroups();
        }
    }

    /// <summary>
    /// While posts arrive the writer itself cuts the log, between two groups, on its own connection: a checkpoint
    /// on another connection would have to win the write lock from a writer that takes it again at once, and
    /// mostly loses (the log passed 200 MB in a minute of full load). Here it waits only for the readers to reach
    /// the newest snapshot, which with no commit meanwhile takes a moment.
    /// </summary>
    private void TruncateBetweenGroups()
    {
        try
        {
            EnsureOpen();
            using var checkpoint = _connection.CreateCommand();
            checkpoint.CommandText = TruncateSql;
            using var reader = checkpoint.ExecuteReader();
            // The first column is 1 when the checkpoint could not get what it waited for.
            if (reader.Read() && reader.GetInt32(0) == 0)
                Volatile.Write(ref _lastTruncate, Stopwatch.GetTimestamp());
        }
        catch (SqliteException)
        {
            // Tried again after a pause; a missed checkpoint only lets the log grow a little longer.
        }
        Volatile.Write(ref _nextTruncateAttempt, Stopwatch.GetTimestamp() + (long)(CheckpointPace.TotalSeconds * Stopwatch.Frequency));
    }

    /// <summary>The log has passed its size, or its time has come, and no attempt was made just now.</summary>
    private bool TruncateIsDue() =>
        Stopwatch.GetTimestamp() >= Volatile.Read(ref _nextTruncateAttempt)
        && (WalLength(_walFile) > _wal.CheckpointBytes
            || Stopwatch.GetElapsedTime(Volatile.Read(ref _lastTruncate)) >= TimeSpan.FromSeconds(_wal.TruncateSeconds));

    /// <summary>No group has been committed for a checkpoint pace: the checkpoints are the background's to run.</summary>
    private bool WriterIsIdle => Stopwatch.GetElapsedTime(Volatile.Read(ref _lastWrite)) > CheckpointPace;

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

    private SqliteCommand Prepared(string sql, Action<SqliteCommand> bind)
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
        return command;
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
    /// grows without end. So when the log passes its size, or its time comes, it is cut to nothing: by the writer
    /// between groups while posts arrive, and here once the writer is idle. While the writer is busy this loop
    /// stays out of its way, as a checkpoint of its own would hold the lock the writer's needs.
    /// </summary>
    private async Task CheckpointAsync(string connectionString)
    {
        using var timer = new PeriodicTimer(CheckpointPace);
        try
        {
            while (await timer.WaitForNextTickAsync(_stopping.Token))
            {
                if (!WriterIsIdle)
                    continue;
                var truncate = TruncateIsDue();
                try
                {
                    await using var connection = new SqliteConnection(connectionString);
                    await connection.OpenAsync(_stopping.Token);
                    await using var checkpoint = connection.CreateCommand();
                    checkpoint.CommandText = truncate ? TruncateSql : "PRAGMA wal_checkpoint(PASSIVE);";
                    await using var reader = await checkpoint.ExecuteReaderAsync(_stopping.Token);
                    if (truncate && await reader.ReadAsync(_stopping.Token) && reader.GetInt32(0) == 0)
                        Volatile.Write(ref _lastTruncate, Stopwatch.GetTimestamp());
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
