/*
 * Reports failed checks and then returns to the caller, so code after a check still runs with the
 * bad value and needs its own guard. The checks all end in False, which fills in the message.
 */
namespace Kestrom;

/// <summary>Checks that only write a line when they fail, and let the program go on.</summary>
public static class XAssert
{
    private const string Failed = "Assertion failed";

    /// <summary>
    /// Values for the message are evaluated even when the check passes.
    /// </summary>
    public static void IsTrue(bool param, string msg = Failed, params ReadOnlySpan<object?> args)
    {
        if (!param)
        {
            False(msg, args);
        }
    }

    public static void IsFalse(bool param, string msg = Failed, params ReadOnlySpan<object?> args) => IsTrue(!param, msg, args);

    public static void NotNull(object? param, string msg = Failed, params ReadOnlySpan<object?> args) =>
        IsTrue(param is not null, msg, args);

    public static void NotNullOrEmpty(string? param, string msg = Failed, params ReadOnlySpan<object?> args) =>
        IsFalse(string.IsNullOrEmpty(param), msg, args);

    public static void False(string msg, params ReadOnlySpan<object?> args) => Log.Assertion(XLog.Fill(msg, args));
}
