namespace Tindaro.Game;

/// <summary>Makes a template of every drawing under "Shop/": the avatar frames and the pens.</summary>
public static class DressTemplates
{
    public const string Folder = "Shop/";

    private const string PenPrefix = Folder + "pen_";

    // Every pen is drawn with its tip at the same point.
    private static readonly Vector2 s_penTip = new(0.1f, 0.1f);

    public static void Register()
    {
        foreach (var path in Resources.List(Folder))
        {
            Resources.Register(path, () => new Template(() => Build(path)));
        }
    }

    private static SceneObject Build(string path)
    {
        var texture = Resources.Require<Texture>(path);
        var dress = new SceneObject(path[Folder.Length..])
        {
            AnchorMin = Anchor.Center,
            AnchorMax = Anchor.Center,
            Pivot = path.StartsWith(PenPrefix, StringComparison.Ordinal) ? s_penTip : Anchor.Center,
            SizeDelta = texture.Size,
        };
        dress.Add(new Image { Texture = texture });
        return dress;
    }
}
