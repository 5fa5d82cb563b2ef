using System.Globalization;

namespace Kestrom;

/// <summary>Levelled logging. A message given with values is a composite format; one without is written as it is.</summary>
public static class XLog
{
    private static readonly AppLocal<LogType> m_logFilter = new(() => LogType.All);

    [Flags]
    public enum LogType
    {
        Debug = 1,
        Info = 2,
        Warn = 4,
        Error = 8,
        All = Debug | Info | Warn | Error,
    }

    /// <summary>Opens levels; opening all of them also switches the host's log on.</summary>
    public static void OpenLog(LogType logType)
    {
        m_logFilter.Value |= logType;
        Log.Enabled |= logType == LogType.All;
    }

    /// <summary>Closes levels; closing all of them also switches the host's log off.</summary>
    public static void CloseLog(LogType logType)
    {
        m_logFilter.Value &= ~logType;
        Log.Enabled &= logType != LogType.All;
    }

    public static bool IsLog(LogType logType) => (m_logFilter.Value & logType) != 0;

    public static void Debug(string? key, params ReadOnlySpan<object?> values) =>
        Write(LogType.Debug, "<DEBUG>", Log.Info, key, values);

    public static void Info(string? key, params ReadOnlySpan<object?> values) =>
        Write(LogType.Info, "<INFO>", Log.Info, key, values);

    public static void Warn(string? key, params ReadOnlySpan<object?> values) =>
        Write(LogType.Warn, "<WARN>", Log.Warning, key, values);

    public static void Error(string? key, params ReadOnlySpan<object?> values) =>
        Write(LogType.Error, "<ERROR>", Log.Error, key, values);

    /// <summary>What stands for a secret in a log line: only its length.</summary>
    internal static string Masked(string? secret) => $"***({secret?.Length ?? 0})";

    /// <summary>Fills a message's placeholders; one that does not match its values stays as it is rather than failing.</summary>
    internal static string Fill(string message, params ReadOnlySpan<object?> values)
    {
        try
        {
            return values.IsEmpty ? message : string.Format(CultureInfo.InvariantCulture, message, values);
        }
        catch (FormatException)
        {
            return message;
        }
    }

    private static void Write(LogType level, string tag, Action<string> channel, string? key, ReadOnlySpan<object?> values)
    {
        if (IsLog(level))
        {
            channel($"{tag}-({Clock.LocalNow:HH:mm:ss})-[{Clock.FrameCount}]:{Fill(key ?? "", values)}\n");
        }
    }
}
