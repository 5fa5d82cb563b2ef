/*
 * Paints the time left as a share of a ring and as whole seconds.
 */
namespace Tindaro.Game;

/// <summary>Fills a <see cref="Ui.Timer"/>.</summary>
public static class Countdown
{
    private const float UrgentSeconds = 10;

    public static void Show(Graphic ring, Label seconds, float left, float total, bool roundUp = false)
    {
        ring.FillAmount = left / total;
        seconds.Text = $"{(roundUp ? MathF.Ceiling(left) : MathF.Floor(left))}s";
        // Tests the unrounded time: 10.4 floors to 10s yet stays black.
        seconds.Color = left > UrgentSeconds ? Color.Black : Color.Red;
    }
}
