/*
 * Holds the controller and a map of managers that live as components on one shared object.
 * InitFramework must come first, as it creates the controller and the map; managers are then added
 * when first requested. A derived class supplies StartUp.
 */
namespace Kestrom;

/// <summary>Owns the controller and the managers.</summary>
public class XFacade
{
    private const string ManagerObjectName = "GameManager";

    private XController? m_controller;
    private Dictionary<string, XManager>? m_managerMap;
    private SceneObject? m_gameManager;

    public XController Controller => m_controller!;

    /// <summary>
    /// Spawned for the first manager and kept across scenes, so the managers on it outlive a scene
    /// change.
    /// </summary>
    private SceneObject GameManager
    {
        get
        {
            if (m_gameManager is null)
            {
                m_gameManager = SceneObject.Spawn(ManagerObjectName);
                m_gameManager.KeptAcrossScenes = true;
            }

            return m_gameManager;
        }
    }

    /// <summary>
    /// Creates only what is missing, so a repeated call keeps the controller and the managers.
    /// </summary>
    public virtual void InitFramework()
    {
        if (m_controller is null)
        {
            m_controller = new XController();
            m_controller.Init();
        }

        m_managerMap ??= [];
    }

    public virtual void StartUp() => throw new NotImplementedException("Facade need to be implement.");

    /// <summary>Creates the manager unless its name is taken; null when a class of the same name has taken it.</summary>
    public T RegisterManager<T>()
        where T : XManager, new()
    {
        if (!m_managerMap!.TryGetValue(typeof(T).Name, out var manager))
        {
            manager = GameManager.Add<T>();
            m_managerMap.Add(typeof(T).Name, manager);
        }

        return (manager as T)!;
    }

    /// <summary>
    /// Never a plain lookup: a manager that does not exist yet is created.
    /// </summary>
    public T GetManager<T>()
        where T : XManager, new() => RegisterManager<T>();
}
