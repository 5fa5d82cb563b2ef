using Microsoft.Data.Sqlite;

namespace Tindaro.Server;

/// <summary>Folds the write-ahead log into the database on a connection of its own, so that no request waits for the disk.</summary>
internal sealed class Checkpointer : IDisposable
{
    private readonly PeriodicTimer _timer = new(TimeSpan.FromSeconds(1));
    private readonly Task _running;

    public Checkpointer(string connectionString) => _running = Task.Run(() => RunAsync(connectionString));

    public void Dispose()
    {
        _timer.Dispose();
        _running.Wait();
    }

    private async Task RunAsync(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
        while (await _timer.WaitForNextTickAsync())
        {
            try
            {
                connection.Open();
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // Nothing is lost, since the log stays; and a failing disk fails the requests, which report it.
            }
        }
    }
}
