namespace Tindaro.Game;

/// <summary>Hides what sticks out of a sheet, its mascot or its close button, while another screen dims the one it is on.</summary>
/// <remarks>
/// The dim of the screen above covers the rest of the lower sheet, but not the parts that reach past the upper sheet's edge,
/// which would look like a second dialog peeking out. Fading keeps the object's own active state, which its screen sets.
/// </remarks>
public sealed class TopSheetOnly : Component
{
    private AlphaGroup _group = null!;

    protected override void OnCreate() => _group = Object.Get<AlphaGroup>() ?? Object.Add(new AlphaGroup());

    protected override void OnLateFrame() => _group.Alpha = IsCovered() ? 0 : 1;

    private bool IsCovered()
    {
        var screen = Object;
        while (screen.Parent is { } parent && parent.Get<Canvas>() is null)
        {
            screen = parent;
        }

        if (screen.Parent is not { } canvas)
        {
            return false;
        }

        var children = canvas.Children;
        for (var i = children.Count - 1; i >= 0 && children[i] != screen; i--)
        {
            if (children[i] is { Active: true } above && above.Get<Box>() is { Enabled: true } box && box.Color.A > 0)
            {
                return true;
            }
        }

        return false;
    }
}
