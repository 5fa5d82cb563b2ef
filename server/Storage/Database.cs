using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Tindaro.Server;

/// <summary>The world's SQLite file, and the one thread on which every request and room event does its work, in turn.</summary>
/// <remarks>
/// Statements name their arguments $1, $2 and so on, and are prepared once. Work waits in a queue rather than for a lock,
/// so that a request that waits holds no pool thread, and the next work starts as soon as the last one ends.
/// </remarks>
internal sealed class Database : IDisposable
{
    public const string FileName = "world.db";

    private readonly BlockingCollection<Action> _queue = [];
    private readonly Thread _worker;
    private readonly SqliteConnection _connection;
    private readonly Checkpointer _checkpointer;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();

        // With a write-ahead log, a commit outlives the process without waiting for the disk.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");

        // SQLite's own checkpoint holds up every request, so it is kept for a log that never gets a quiet moment.
        Execute("PRAGMA wal_autocheckpoint = 32768");
        _checkpointer = new Checkpointer(settings.ToString());
        _worker = new Thread(Work) { IsBackground = true, Name = "world database" };
        _worker.Start();
    }

    /// <summary>Creates the missing tables, fills a new world and then settles what every start settles, all or nothing.</summary>
    public T SetUp<T>(Action fill, Func<T> settle) => Enqueue(() =>
    {
        var isNew = Number("PRAGMA user_version") == 0;
        Execute(Embedded.Text("schema.sql"));
        if (isNew)
        {
            fill();
        }

        return settle();
    }, "BEGIN IMMEDIATE").GetAwaiter().GetResult();

    /// <summary>Runs the work alone, and keeps its changes only when it returns.</summary>
    /// <remarks>
    /// The caller's thread waits, so a request rather awaits <see cref="TransactAsync"/>. Called from within work, it runs
    /// at once, where SQLite refuses to begin a second transaction.
    /// </remarks>
    public T Transact<T>(Func<T> work) => Thread.CurrentThread == _worker
        ? RunAlone(work, "BEGIN")
        : TransactAsync(work).GetAwaiter().GetResult();

    public void Transact(Action work) => Transact<object?>(() =>
    {
        work();
        return null;
    });

    /// <inheritdoc cref="Transact{T}"/>
    public Task<T> TransactAsync<T>(Func<T> work) => Enqueue(work, "BEGIN");

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    /// <returns>The first column of the first row, or 0 when there is none.</returns>
    public long Number(string sql, params ReadOnlySpan<object?> arguments) =>
        Prepare(sql, arguments).ExecuteScalar() as long? ?? 0;

    public int Count(string sql, params ReadOnlySpan<object?> arguments) => (int)Number(sql, arguments);

    public bool Exists(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteScalar() is not null;

    public List<string> Texts(string sql, params ReadOnlySpan<object?> arguments) => Query(sql, row => row.GetString(0), arguments);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public void Dispose()
    {
        _checkpointer.Dispose();

        // The work already queued still runs; whatever comes later finds the world closed.
        _queue.CompleteAdding();
        _worker.Join();
        foreach (var command in _prepared.Values)
        {
            command.Dispose();
        }

        _connection.Dispose();
        _queue.Dispose();
    }

    private Task<T> Enqueue<T>(Func<T> work, string begin)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Run()
        {
            try
            {
                done.SetResult(RunAlone(work, begin));
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }

        try
        {
            _queue.Add(Run);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(Database));
        }

        return done.Task;
    }

    /// <summary>Runs the queued work one after another, on a thread that only this connection uses.</summary>
    private void Work()
    {
        foreach (var job in _queue.GetConsumingEnumerable())
        {
            job();
        }
    }

    private T RunAlone<T>(Func<T> work, string begin)
    {
        Execute(begin);
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        finally
        {
            // Asked rather than assumed: after a full disk, SQLite has already rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                Execute("ROLLBACK");
            }
        }
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new SqliteCommand(sql, _connection);
            for (var i = 1; i <= arguments.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
            }
        }

        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        }

        return command;
    }
}
