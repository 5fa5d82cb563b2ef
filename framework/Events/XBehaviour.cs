namespace Kestrom;

/// <summary>A component that listens to events, and stops when it is destroyed.</summary>
public class XBehaviour : Component, IEventHandler
{
    public virtual void Init()
    {
    }

    public virtual void OnEvent(string eventName, XEventParams args) => throw new NotImplementedException("on event don't impl");

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => XGameBase.RemoveEventTarget(this);

    protected void RegisterEvent(string name)
    {
        XAssert.NotNullOrEmpty(name);
        XGameBase.RegisterEvent(name, this);
    }
}
