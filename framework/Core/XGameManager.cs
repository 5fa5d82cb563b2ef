/*
 * Forwards scene changes and creates objects from templates through a replaceable resource loader,
 * which Init sets to the default one.
 */
namespace Kestrom;

/// <summary>Loads scenes and templates, and hosts the routines that must outlive a scene.</summary>
public sealed class XGameManager : XManager
{
    public XResourceLoader ResourceLoader { get; set; } = null!;

    public override void Init() => ResourceLoader = new XDefaultResourceLoader();

    public void LoadScene(string sceneName) => Scenes.Load(sceneName);

    public SceneObject? LoadSceneObject(string path, string objectName, SceneObject parent)
    {
        XAssert.NotNullOrEmpty(path);
        XAssert.NotNullOrEmpty(objectName);
        XAssert.NotNull(parent);
        var instance = ResourceLoader.Load<Template>(path)?.Instantiate();
        XAssert.NotNull(instance);
        // Parent and name are set before the object is activated. When nothing was loaded, these
        // steps are skipped and null is returned.
        instance?.Init(parent);
        instance?.Name = objectName;
        instance?.Active = true;
        return instance;
    }

    /// <summary>
    /// Null also when the object was created but has no such component; the object then stays in
    /// the scene.
    /// </summary>
    public T? LoadSceneObject<T>(string path, string objectName, SceneObject parent)
        where T : class => LoadSceneObject(path, objectName, parent)?.Get<T>();

    /// <summary>
    /// Names the object after the requested type.
    /// </summary>
    public T? LoadSceneObject<T>(string path, SceneObject parent)
        where T : class => LoadSceneObject<T>(path, typeof(T).Name, parent);
}
