namespace Kestrom;

/// <summary>Starts the screen stack afresh for a scene, and registers the screens that are placed in it.</summary>
public sealed class XUIRegister : Component
{
    public List<XView> m_views = [];

    protected override void OnCreate()
    {
        XGameBase.UIManager.Init();
        XUIInfo.Init();
        foreach (var view in m_views)
        {
            view.Object.Active = false;
            XUIInfo.RegisterInfo(view.Object, "");
        }
    }
}
