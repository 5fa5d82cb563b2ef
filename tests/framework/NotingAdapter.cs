using System.Reflection;

namespace Tindaro.Tests;

/// <summary>Stands in for any adapter interface, and notes each call on a stage.</summary>
public class NotingAdapter : DispatchProxy
{
    private FrameworkStage _stage = null!;

    public static T Create<T>(FrameworkStage stage)
    {
        var adapter = Create<T, NotingAdapter>();
        ((NotingAdapter)(object)adapter!)._stage = stage;
        return adapter;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        _stage.Note($"{targetMethod!.DeclaringType!.Name}.{targetMethod.Name}({string.Join(" ", args!)})");
        return null;
    }
}
