namespace Tindaro.Game;

/// <summary>A row of an <see cref="XScrollView"/>.</summary>
public interface IUpdateUi
{
    /// <summary>Fills the row from an item of its screen's data.</summary>
    void UpdateUi(int index);
}
