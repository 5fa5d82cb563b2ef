/*
 * Gives static access to the framework by forwarding calls to the single façade and its
 * controller. Reading a manager or model through it creates the one that is missing, so no call
 * has to come first; InitManager merely creates a set of managers up front. It keeps no state of
 * its own.
 */
namespace Kestrom;

/// <summary>The one access point to commands, models, managers and events; a game derives its own from it.</summary>
public class XGameBase
{
    /// <summary>
    /// Protected, so that only derived classes can be constructed; the members are static and need
    /// no instance.
    /// </summary>
    protected XGameBase()
    {
    }

    public static XGameFacade Facade => XGameFacade.Instance;

    public static XController Controller => Facade.Controller;

    public static XGameManager GameManager => GetManager<XGameManager>();

    public static XUpdateManager UpdateManager => GetManager<XUpdateManager>();

    public static XUIManager UIManager => GetManager<XUIManager>();

    public static XPluginSDK PluginsSDK => GetManager<XPluginSDK>();

    /// <summary>Creates those of the framework's own managers that do not exist yet.</summary>
    public static void InitManager()
    {
        // Managers are created in this order. Calling the method again changes nothing for those
        // already registered.
        Facade.RegisterManager<XGameManager>();
        Facade.RegisterManager<XUIManager>();
        Facade.RegisterManager<XPluginSDK>();
        Facade.RegisterManager<XStorageManager>();
        Facade.RegisterManager<XCacheManager>();
        Facade.RegisterManager<XUpdateManager>();
        Facade.RegisterManager<XResourceManager>();
    }

    public static T GetManager<T>()
        where T : XManager, new() => Facade.GetManager<T>();

    public static T GetModel<T>()
        where T : XModel, new() => Controller.GetModel<T>();

    /// <summary>
    /// The values arrive as an array and are passed on as that same array, not wrapped in another:
    /// 1 and 2 reach the command as two values. The event methods below do likewise.
    /// </summary>
    public static void SendCommand<T>(params object?[]? values)
        where T : XCommand, new() => Controller.SendCommand<T>(values);

    public static void RegisterEvent(string eventName, IEventHandler handler) => Controller.RegisterEvent(eventName, handler);

    public static void RemoveEvent(string eventName, IEventHandler handler) => Controller.RemoveEvent(eventName, handler);

    public static void RemoveEventTarget(object eventTarget) => Controller.RemoveEventTarget(eventTarget);

    public static void SendEvent(string eventName, params object?[]? values) => Controller.SendEvent(eventName, values);

    public static void SendDelayEvent(string eventName, params object?[]? values) => Controller.SendDelayEvent(eventName, values);
}
