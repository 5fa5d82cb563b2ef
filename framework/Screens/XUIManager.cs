/*
 * Gives the game one entry point to its screens. Calls that open or close a screen go to the
 * XUIContext, which asks GetView for the view of each entry. GetView checks the registration in
 * XUIInfo, and on first use Place loads the object if need be and puts it under its canvas. Views
 * stay in the map after they leave the stack, so they are reused until the next Init. XUIRegister
 * calls Init for its scene, which starts again with an empty map and stack.
 */
using System.Collections;

namespace Kestrom;

/// <summary>Loads screens by name, keeps them, and moves them on the stack.</summary>
public sealed class XUIManager : XManager
{
    public const string EventSystemName = "EventSystem";

    private const int ScreenshotQuality = 75;

    private Dictionary<string, XView> m_viewMap = null!;
    private XUIContext m_uiContext = null!;
    private SceneObject? m_eventSystem;

    public override void Init()
    {
        XLog.Info("UI Manager Init.");
        // Looked up once here. With no such object, OpenRaycast and CloseRaycast do nothing.
        m_eventSystem = SceneObject.Find(EventSystemName);
        m_viewMap = [];
        m_uiContext = new XUIContext();
        m_uiContext.Init(this);
    }

    public void Push(string viewName) => Push(XContext.Create(viewName));

    /// <summary>
    /// The stack writes its link into this very bundle, so a bundle passed again keeps the link it
    /// was given first.
    /// </summary>
    public void Push(string viewName, XBundle data) => Push(XContext.Create(viewName, data));

    public void Push(XContext content)
    {
        this.Assert(content.Bundle is not null, "Push is error by viewName : {0}", content.Name);
        m_uiContext.Push(content);
    }

    public void PopAndPush(string viewName) => PopAndPush(XContext.Create(viewName));

    public void PopAndPush(string viewName, XBundle data) => PopAndPush(XContext.Create(viewName, data));

    public void PopAndPush(XContext content)
    {
        this.Assert(content.Bundle is not null, "PopAndPush is error by viewName : {0}", content.Name);
        m_uiContext.PopAndPush(content);
    }

    public void Pop() => m_uiContext.Pop();

    public void PopAll() => m_uiContext.PopAll();

    public void Back() => m_uiContext.Back();

    public void Back(string viewName) => m_uiContext.Back(viewName);

    public bool IsOpen(string viewName) => m_uiContext.IsOpen(viewName);

    /// <summary>The name of the top screen, or "" when the stack is empty.</summary>
    public string GetTopView() => m_uiContext.GetPeekContext()?.Name ?? "";

    public bool IsViewLoaded(string viewName) => m_viewMap.ContainsKey(viewName);

    /// <summary>The screen of a registered name, loaded and placed on first use, but not shown.</summary>
    public XView GetView(string viewName)
    {
        // Checked even for a view that is already in the map, so a name must stay registered while
        // its screen is in use.
        if (XUIInfo.GetUIInfo(viewName) is not { } info)
        {
            XLog.Error("Get View Failed. because the {0} not exist info.", viewName);
            throw new XUIException("GetView [{0}] failed", viewName);
        }

        if (!m_viewMap.TryGetValue(viewName, out var view))
        {
            // Stored only once Place has returned, so after a failure the next call runs Place
            // again.
            m_viewMap[viewName] = view = Place(info);
        }

        return view;
    }

    public void OpenRaycast() => m_eventSystem?.Active = true;

    public void CloseRaycast() => m_eventSystem?.Active = false;

    /// <summary>Hands over a JPEG of a screen rectangle once this frame is painted.</summary>
    public void CaptureScreenshot(Rect rect, Callback<byte[]> callback) => StartRoutine(Capture(rect, callback));

    private static IEnumerator Capture(Rect rect, Callback<byte[]> callback)
    {
        yield return Wait.EndOfFrame;
        callback(Application.Current.Renderer.ReadScreen(rect).EncodeJpeg(ScreenshotQuality));
    }

    private XView Place(XUIInfo info)
    {
        // A screen placed in the scene brings its object along. One registered by path, such as
        // "UI/Home", goes by the name "Home" and is loaded here.
        if (info.UIObject is null)
        {
            info.Load();
        }

        var ui = info.UIObject;
        this.Assert(ui is not null, "UIPath.UIObject {0} == null", info.Name);
        // An object that already has a parent stays where it is, whatever its canvas name says.
        if (ui.IsTopLevel)
        {
            var canvas = SceneObject.Find(info.CanvasName);
            XAssert.NotNull(canvas, "UI {0} not find", info.CanvasName);
            ui.SetParent(canvas ?? ui.Parent);
        }

        ui.Name = info.Name;
        return ui.Get<XView>() ?? throw new XUIException("Instance view failed. because the {0} view no 'XView' Component", info.Name);
    }
}
