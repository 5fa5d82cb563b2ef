namespace Tindaro.Engine;

/// <summary>What an object asks of the layout group above it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>A fixed width, which neither its content nor the group overrules.</summary>
    public float? Width { get; set => field = Changed(value); }

    public float? Height { get; set => field = Changed(value); }

    /// <summary>The smallest size that a <see cref="SizeFitter"/> gives it.</summary>
    public Vector2 MinSize { get; set => field = Changed(value); }

    /// <summary>Its share of the room that the others leave along the group's direction; 0 takes none.</summary>
    public float Flex { get; set => field = Changed(value); }

    /// <summary>Keeps its own anchors, as if the group were not there.</summary>
    public bool Floats { get; set => field = Changed(value); }

    private static T Changed<T>(T value)
    {
        Layout.Invalidate();
        return value;
    }
}
