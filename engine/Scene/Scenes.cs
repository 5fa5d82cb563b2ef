namespace Tindaro.Engine;

/// <summary>Switches between scenes, which are the templates under <see cref="Folder"/>.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    private static readonly AppLocal<string?> s_current = new();
    private static readonly AppLocal<(string Name, Template Template)?> s_pending = new();

    public static string? Current => s_current.Value;

    /// <summary>Replaces the scene at the start of the next frame; the children of the template become top-level objects.</summary>
    public static void Load(string name) => s_pending.Value =
        (name, Resources.Load<Template>(Folder + name) ?? throw new ArgumentException($"There is no scene \"{name}\"."));

    internal static void LoadPending()
    {
        if (s_pending.Value is not var (name, template))
        {
            return;
        }

        s_pending.Value = null;
        s_current.Value = name;
        var root = Application.Current.Root;
        root.Children.Where(child => !child.KeptAcrossScenes).ToList().ForEach(child => child.Destroy());
        Log.Guard(template, template => template.Build().Children.ToList().ForEach(child => child.SetParent(root)));
    }
}
