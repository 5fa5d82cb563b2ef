namespace Kestrom;

/// <summary>A component of the user interface, which its screen sets up through <see cref="InitUI"/>.</summary>
public class XUIBehaviour : XBehaviour
{
    private Canvas? m_canvas;

    /// <summary>The nearest canvas at or above this component.</summary>
    public Canvas? Canvas => m_canvas ??= Object.GetInParents<Canvas>();

    public virtual void InitUI()
    {
    }

    protected void BroadcastInitUI() => Object.GetAllInChildren<XUIBehaviour>().ToList().ForEach(behaviour => behaviour.InitUI());
}
