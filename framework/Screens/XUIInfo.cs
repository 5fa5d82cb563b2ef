namespace Kestrom;

/// <summary>The registration of one screen, and the registry of them all.</summary>
public sealed class XUIInfo
{
    private const string DefaultCanvas = "Canvas";

    private static readonly AppLocal<Dictionary<string, XUIInfo>> m_infoMap = new(() => []);

    private XUIInfo(string name, string? canvasName) =>
        (Name, CanvasName) = (name, string.IsNullOrEmpty(canvasName) ? DefaultCanvas : canvasName);

    /// <summary>The template's path; null for a screen that was placed in the scene.</summary>
    public string? Path { get; private init; }

    public string Name { get; }

    public SceneObject? UIObject { get; private set; }

    public string CanvasName { get; }

    public static void RegisterInfo(string uiPath, string? canvasName) => Register(
        new XUIInfo(uiPath[(uiPath.LastIndexOf('/') + 1)..], canvasName) { Path = uiPath },
        "Register UI Info Failed. because the {0} name has exist.");

    public static void RegisterInfo(SceneObject ui, string? canvasName) => Register(
        new XUIInfo(ui.Name, canvasName) { UIObject = ui },
        "Register UIInfo Error. Because the {0} name has exist.");

    public static XUIInfo? GetUIInfo(string name) => m_infoMap.Value.GetValueOrDefault(name);

    /// <summary>Forgets what belonged to the last scene.</summary>
    public static void Init()
    {
        foreach (var info in m_infoMap.Value.Values.Where(info => info.Clear()).ToList())
        {
            m_infoMap.Value.Remove(info.Name);
        }
    }

    public void Load()
    {
        this.Assert(Path is not null, "Load UIObject Error. Because the Path == null");
        var template = XGameBase.GameManager.ResourceLoader.Load<Template>(Path);
        this.Assert(template is not null, "Load UIInfo Error. Because the {0} view path {1} no exists.", Name, Path);
        UIObject = template.Instantiate();
    }

    /// <summary>Forgets a loaded instance; yields true, and changes nothing, for a screen that was placed in the scene.</summary>
    public bool Clear()
    {
        if (UIObject is not null && Path is null)
        {
            return true;
        }

        UIObject = null;
        return false;
    }

    public override string ToString() => $"Path : {Path} Name : {Name}";

    private static void Register(XUIInfo info, string duplicateMessage)
    {
        if (!m_infoMap.Value.TryAdd(info.Name, info))
        {
            XLog.Error(duplicateMessage, info.Name);
        }
    }
}
