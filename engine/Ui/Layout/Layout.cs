namespace Tindaro.Engine;

/// <summary>A component that knows how large its object would like to be.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}

/// <summary>Runs the size fitters and layout groups: at the end of any frame in which something changed, or on demand.</summary>
public static class Layout
{
    public static void Invalidate() => Application.Current.LayoutIsStale = true;

    public static void Update()
    {
        var application = Application.Current;
        if (application.LayoutIsStale)
        {
            Log.Guard(application.Root, Arrange);
            application.LayoutIsStale = false;
        }
    }

    /// <summary>The width an object takes in a layout: its <see cref="LayoutItem"/>'s, its content's, or simply its own.</summary>
    public static float PreferredWidth(SceneObject node) =>
        node.Get<LayoutItem>()?.Width ?? node.Get<ILayoutElement>()?.PreferredWidth ?? node.SizeDelta.X;

    public static float PreferredHeight(SceneObject node, float width) =>
        node.Get<LayoutItem>()?.Height ?? node.Get<ILayoutElement>()?.PreferredHeightAt(width) ?? node.SizeDelta.Y;

    private static void Arrange(SceneObject node)
    {
        if (node.Get<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit();
        }

        if (node.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Arrange(node.Children[i]);
            }
        }
    }
}
