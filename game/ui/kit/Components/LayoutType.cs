namespace Tindaro.Game;

/// <summary>How an <see cref="XScrollView"/> lays out its rows.</summary>
public enum LayoutType
{
    Grid,
    Vertical,
}
