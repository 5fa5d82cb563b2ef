namespace Tindaro.Engine;

public enum LogChannel
{
    Normal,
    Warning,
    Error,
    Assertion,

    /// <summary>An exception that nothing handled: always a bug, and never switched off.</summary>
    Exception,
}

/// <summary>The host's log.</summary>
public static class Log
{
    private static readonly AppLocal<bool> s_enabled = new(() => true);

    public static bool Enabled
    {
        get => s_enabled.Value;
        set => s_enabled.Value = value;
    }

    public static void Info(string message) => Write(LogChannel.Normal, message);

    public static void Warning(string message) => Write(LogChannel.Warning, message);

    public static void Error(string message) => Write(LogChannel.Error, message);

    public static void Assertion(string message) => Write(LogChannel.Assertion, message);

    public static void Exception(Exception exception) => Always(LogChannel.Exception, exception.ToString());

    /// <summary>Writes a line even while the log is switched off.</summary>
    public static void Always(LogChannel channel, string message) => Application.Current.Host.Log.Write(channel, message);

    /// <summary>Lets a task run on without awaiting it; a failure is logged, a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Runs foreign code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogChannel channel, string message)
    {
        if (Enabled)
        {
            Always(channel, message);
        }
    }
}
