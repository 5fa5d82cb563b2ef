namespace Tindaro.Engine;

public enum StencilComparison
{
    /// <summary>Paints where all of the masks overlap.</summary>
    Equal,

    /// <summary>Paints everywhere else.</summary>
    NotEqual,
}

/// <summary>How the outermost <paramref name="Depth"/> of the masks around an image limit it; any further ones are ignored.</summary>
public readonly record struct Stencil(int Depth, StencilComparison Comparison);
