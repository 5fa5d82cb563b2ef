namespace Tindaro.Game;

/// <summary>Hooks for timing a stretch of networking code; they record nothing.</summary>
public static class XProfiler
{
    public static void Begin(string name)
    {
    }

    public static void End()
    {
    }
}
