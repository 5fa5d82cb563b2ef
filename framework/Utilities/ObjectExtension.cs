/*
 * Throws InvalidOperationException on a false condition, with attributes that carry each check's
 * outcome into the compiler's null analysis.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrom;

/// <summary>The assertion that stops the program, for programming errors.</summary>
public static class ObjectExtension
{
    /// <summary>
    /// The receiver is never read, so null will do.
    /// </summary>
    public static void Assert(this object? self, [DoesNotReturnIf(false)] bool condition, string msg, params ReadOnlySpan<object?> args)
    {
        if (!condition)
        {
            throw new InvalidOperationException(XLog.Fill(msg, args));
        }
    }

    public static bool IsNull([NotNullWhen(false)] this object? self) => self is null;
}
