namespace Tindaro.Engine;

/// <summary>The running components, in the order in which they started.</summary>
internal sealed class ComponentList
{
    private readonly List<Component> _components = [];

    public void Add(Component component)
    {
        if (!component.IsListed)
        {
            component.IsListed = true;
            _components.Add(component);
        }
    }

    public void RunFrame()
    {
        _components.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        ForEach(static component => component.RunFirstFrame());
        ForEach(static component => component.RunFrame());
    }

    public void RunLateFrame()
    {
        // What appeared during this frame is set up before it is first painted.
        ForEach(static component => component.RunFirstFrame());
        ForEach(static component => component.RunLateFrame());
    }

    public void ForEach(Action<Component> hook)
    {
        // A hook may start further components, which then get their turn in the same pass.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
            {
                Log.Guard(_components[i], hook);
            }
        }
    }
}
