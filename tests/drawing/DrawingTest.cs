using Kestrom;

namespace Tindaro.Tests;

/// <summary>The base of tests that each need a fresh <see cref="DrawingStage"/>.</summary>
public abstract class DrawingTest : IDisposable
{
    protected DrawingTest() => Stage.Do(() => XLog.OpenLog(XLog.LogType.All));

    protected DrawingStage Stage { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int TimesLogged(string text) =>
        Stage.Devices.LogLines.Count(line => line.Message.Contains(text, StringComparison.Ordinal));
}
