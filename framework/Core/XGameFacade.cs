/*
 * Supplies the single façade, fully initialised on first access, and runs the start-up callback
 * registered with it. RegisterStartUp has to come before StartUp.
 */
namespace Kestrom;

/// <summary>The one façade, whose start-up calls the game's hook.</summary>
public sealed class XGameFacade : XFacade
{
    private static readonly AppLocal<XGameFacade> m_instance = new(() =>
    {
        var facade = new XGameFacade();
        facade.InitFramework();
        return facade;
    });

    private Callback? m_startupCallback;

    public static XGameFacade Instance => m_instance.Value;

    public void RegisterStartUp(Callback callback)
    {
        XAssert.NotNull(callback);
        // Only one callback is held; registering again replaces it.
        m_startupCallback = callback;
    }

    public override void StartUp()
    {
        XAssert.NotNull(m_startupCallback, "startup callback not impl");
        m_startupCallback?.Invoke();
    }
}
