namespace Kestrom;

/// <summary>The values of an event, by position.</summary>
public sealed class XEventParams(params object?[]? argvs)
{
    // A lone null argument arrives as a null array.
    private readonly List<object?> m_params = [.. argvs ?? [null]];

    public object? GetArgv(int index) => m_params.ElementAtOrDefault(index);

    public T? GetArgv<T>(int index) => GetArgv(index) is { } value ? (T)value : default;

    public int GetArgvCount() => m_params.Count;
}
