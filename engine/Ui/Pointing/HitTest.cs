namespace Tindaro.Engine;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class HitTest
{
    /// <summary>The topmost graphic that takes the pointer there.</summary>
    public static Graphic? At(Vector2 screenPoint)
    {
        Layout.Update();

        // The margins of a letterboxed window hide whatever sticks out of the screen.
        var root = Application.Current.Root;
        return root.Contains(screenPoint) ? Search(root, default, screenPoint, screenPoint) : null;
    }

    private static Graphic? Search(SceneObject node, in Rect parentRect, Vector2 inParent, Vector2 screenPoint)
    {
        if (!node.Active || node.Get<AlphaGroup>() is { Enabled: true } and ({ TakesPointer: false } or { Alpha: 0 })
            || (node.Get<Mask>() is { Enabled: true } mask && !mask.LetsThrough(screenPoint))
            || !Matrix3x2.Invert(node.MatrixIn(parentRect), out var toLocal))
        {
            return null;
        }

        var (rect, point) = (node.RectIn(parentRect), Vector2.Transform(inParent, toLocal));
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], rect, point, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return rect.Contains(point) && node.Get<Graphic>() is { Enabled: true, TakesPointer: true } graphic ? graphic : null;
    }
}
