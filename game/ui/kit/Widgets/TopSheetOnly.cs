namespace Tindaro.Game;

/// <summary>Hides what sticks out of a sheet, its mascot or its close button, while a dim painted after it darkens the page.</summary>
/// <remarks>
/// The dim of a sheet or screen above covers the rest of the lower sheet, but not the parts that reach past the upper sheet's
/// edge, which would look like a second dialog peeking out. The dim may lie on the same canvas or on a later one, such as that
/// of a service's own page, so what counts is the order of painting, not the screen stack. Fading keeps the object's own
/// active state, which its screen sets.
/// </remarks>
public sealed class TopSheetOnly : Component
{
    private AlphaGroup _group = null!;

    protected override void OnCreate() => _group = Object.Get<AlphaGroup>() ?? Object.Add(new AlphaGroup());

    protected override void OnLateFrame() => _group.Alpha = IsCovered() ? 0 : 1;

    /// <summary>Whether the first object is painted after the second; an object is painted after its ancestors.</summary>
    private static bool IsPaintedAfter(SceneObject first, SceneObject second)
    {
        var (firstDepth, secondDepth) = (Depth(first), Depth(second));
        var isDeeper = firstDepth > secondDepth;
        for (; firstDepth > secondDepth; firstDepth--)
        {
            first = first.Parent!;
        }

        for (; secondDepth > firstDepth; secondDepth--)
        {
            second = second.Parent!;
        }

        if (first == second)
        {
            return isDeeper;
        }

        while (first.Parent != second.Parent)
        {
            (first, second) = (first.Parent!, second.Parent!);
        }

        return first.Parent is not null && first.SiblingIndex > second.SiblingIndex;
    }

    private static int Depth(SceneObject node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        return depth;
    }

    private bool IsCovered()
    {
        var dims = Dimmer.Up;
        for (var i = 0; i < dims.Count; i++)
        {
            if (dims[i].IsShown && IsPaintedAfter(dims[i].Object, Object))
            {
                return true;
            }
        }

        return false;
    }
}
