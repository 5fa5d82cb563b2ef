/*
 * Registers commands and models by class name, creating them when first asked for, and passes
 * event calls on to an event controller. Sending a command by type makes sure it is registered,
 * wraps the values in a message and looks the command up by the message's name. Init must run
 * before commands or models are used, since it creates both maps.
 */
namespace Kestrom;

/// <summary>Keeps one command and one model for each class name, and the event bus.</summary>
public sealed class XController
{
    private XEventController? m_eventController;
    private Dictionary<string, XCommand> m_commandMap = null!;
    private Dictionary<string, XModel> m_modelMap = null!;

    /// <summary>
    /// Created on first use, so events work without Init and a repeated Init leaves their
    /// registrations alone.
    /// </summary>
    private XEventController Events => m_eventController ??= new XEventController().Init();

    public void Init()
    {
        // A further call replaces the maps and so forgets the registered commands and models.
        m_commandMap = [];
        m_modelMap = [];
    }

    public void RegisterEvent(string eventName, IEventHandler handler) => Events.RegisterEvent(eventName, handler);

    public void SendEvent(string eventName, params object?[]? values) => Events.SendEvent(eventName, values);

    public void SendDelayEvent(string eventName, params object?[]? values) => Events.SendDelayEvent(eventName, values);

    public void RemoveEvent(string eventName, IEventHandler handler) => Events.RemoveEvent(eventName, handler);

    public void RemoveEventTarget(object eventTarget) => Events.RemoveEventTarget(eventTarget);

    /// <summary>
    /// The key is the bare class name without its namespace, so two classes called Save in
    /// different namespaces share one entry, and the first one registered keeps it.
    /// </summary>
    public bool ContainsCommand<T>()
        where T : XCommand => m_commandMap.ContainsKey(typeof(T).Name);

    public void RegisterCommand<T>()
        where T : XCommand, new()
    {
        if (!ContainsCommand<T>())
        {
            m_commandMap.Add(typeof(T).Name, new T());
        }
    }

    public void SendCommand<T>(params object?[]? values)
        where T : XCommand, new()
    {
        if (!ContainsCommand<T>())
        {
            XLog.Debug("Controller.Register {0} when SendCommand", typeof(T).Name);
            RegisterCommand<T>();
        }

        SendCommand(XMessage.CreateMessage(typeof(T).Name, values));
    }

    /// <summary>
    /// Looks up by name only and cannot create the command: an unregistered name is logged as an
    /// error and nothing runs.
    /// </summary>
    public void SendCommand(XMessage message)
    {
        if (m_commandMap.TryGetValue(message.Name, out var command))
        {
            command.OnExecute(message);
        }
        else
        {
            XLog.Error("Send command({0}) fail. because the command not find.", message.Name);
        }
    }

    public bool ContainsModel<T>()
        where T : XModel => m_modelMap.ContainsKey(typeof(T).Name);

    public void RegisterModel<T>()
        where T : XModel, new()
    {
        var name = typeof(T).Name;
        XLog.Info("model name : {0}", name);
        if (ContainsModel<T>())
        {
            XLog.Debug("Model {0} has registered.", name);
            return;
        }

        var model = new T();
        // Runs before the model enters the map, so a model that throws here is not registered.
        // Init must not request its own model, which would be created again without end.
        model.Init();
        m_modelMap.Add(name, model);
    }

    /// <summary>The model, created on first request; null when another class of the same name has taken its place.</summary>
    public T GetModel<T>()
        where T : XModel, new()
    {
        if (!ContainsModel<T>())
        {
            XLog.Debug("Controller.Register {0} when GetModel", typeof(T).Name);
            RegisterModel<T>();
        }

        return (m_modelMap[typeof(T).Name] as T)!;
    }
}
