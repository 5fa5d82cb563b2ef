/*
 * Sets its object's size from its content or its LayoutItem's MinSize; Layout calls Fit before the
 * same object's group arranges, so the children are placed in the new size.
 */
namespace Tindaro.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its object to its content, along either axis.</summary>
public class SizeFitter : Component
{
    public FitMode Horizontal { get; set; }

    public FitMode Vertical { get; set; }

    internal void Fit()
    {
        var least = Object.Get<LayoutItem>()?.MinSize ?? Vector2.Zero;
        if (Horizontal != FitMode.Unconstrained)
        {
            Object.Width = LimitWidth(Horizontal == FitMode.MinSize ? least.X : Math.Max(least.X, Layout.PreferredWidth(Object)));
        }

        // Comes after the width, because wrapped content is measured at the width just set.
        if (Vertical != FitMode.Unconstrained)
        {
            Object.Height = Vertical == FitMode.MinSize ? least.Y : Math.Max(least.Y, Layout.PreferredHeight(Object, Object.Width));
        }
    }

    protected virtual float LimitWidth(float width) => width;
}
