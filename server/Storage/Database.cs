using Microsoft.Data.Sqlite;

namespace Tindaro.Server;

/// <summary>The world's SQLite file, with the one lock under which every request and room event runs.</summary>
/// <remarks>Statements name their arguments $1, $2 and so on, and are prepared once.</remarks>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly Checkpointer _checkpointer;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private bool _disposed;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "world.db"), Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();

        // With a write-ahead log, a commit outlives the process without waiting for the disk.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");

        // SQLite's own checkpoint holds up every request, so it is kept for a log that never gets a quiet moment.
        Execute("PRAGMA wal_autocheckpoint = 32768");
        _checkpointer = new Checkpointer(settings.ToString());
    }

    /// <summary>Creates the missing tables and fills a new world, all or nothing.</summary>
    public void SetUp(Action fill) => Transact(() =>
    {
        var isNew = Number("PRAGMA user_version") == 0;
        Execute(Embedded.Text("schema.sql"));
        if (isNew)
        {
            fill();
        }
    }, "BEGIN IMMEDIATE");

    /// <summary>Runs the work alone, and keeps its changes only when it returns.</summary>
    public T Transact<T>(Func<T> work)
    {
        T result = default!;
        Transact(() => result = work(), "BEGIN");
        return result;
    }

    public void Transact(Action work) => Transact(work, "BEGIN");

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
        lock (_gate)
        {
            _disposed = true;
            foreach (var command in _prepared.Values)
            {
                command.Dispose();
            }

            _connection.Dispose();
        }
    }

    private void Transact(Action work, string begin)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            Execute(begin);
            try
            {
                work();
                Execute("COMMIT");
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
