using System.Diagnostics;

namespace Tindaro.Harness;

/// <summary>Ends other processes politely.</summary>
internal static class Signals
{
    /// <summary>Asks the process to end, and kills it if it will not.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
        {
            using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                process.Kill();
            }
        }

        process.WaitForExit();
    }
}
