/*
 * Keeps the order of the open screens and tells their views when they are entered, paused, resumed
 * or exited. XUIManager supplies the view for each name, so Init must run first. Push and
 * PopAndPush put a link to the former top into the new entry's bundle. Back follows these links
 * rather than the stack, so it can return to a screen that PopAndPush removed.
 */
namespace Kestrom;

/// <summary>The screen stack. Each entry's bundle links to the entry that was on top before it.</summary>
public sealed class XUIContext
{
    public const string LAST_CONTEXT = "_LastContext";

    private readonly Stack<XContext> m_contextStack = new();
    private XUIManager m_uiManager = null!;

    public void Init(XUIManager uiManager) => m_uiManager = uiManager;

    public bool IsOpen(string viewName) => m_contextStack.Any(context => context.Name == viewName);

    public XContext? GetPeekContext() => m_contextStack.TryPeek(out var top) ? top : null;

    public void Push(XContext nextContext)
    {
        XLog.Warn("<UI>Push : {0}", nextContext.Name);
        if (GetPeekContext() is { } top)
        {
            ViewOf(top).OnPause(top);
            // SetValue keeps a link that the bundle already has, so a bundle used again still
            // points to its earlier predecessor.
            nextContext.Bundle.SetValue(LAST_CONTEXT, top);
        }

        PushImpl(nextContext);
    }

    public void PopAndPush(XContext nextContext)
    {
        XLog.Warn("<UI>PopAndPush : {0}", nextContext.Name);
        if (m_contextStack.Count > 0)
        {
            // The old screen exits before the new one enters. The entry below is neither paused
            // nor resumed.
            nextContext.Bundle.SetValue(LAST_CONTEXT, PopImpl());
        }

        PushImpl(nextContext);
    }

    public void Pop()
    {
        XLog.Warn("<UI>Pop");
        if (m_contextStack.Count > 0)
        {
            PopImpl();
        }

        if (GetPeekContext() is { } top)
        {
            ViewOf(top).OnResume(top);
        }
    }

    public void PopAll()
    {
        XLog.Warn("<UI>PopAll");
        while (m_contextStack.Count > 0)
        {
            PopImpl();
        }
    }

    public void Back(string viewName)
    {
        XLog.Warn("<UI>Back To {0}", viewName);
        if (GetPeekContext()?.Name == viewName)
        {
            return;
        }

        // Reused bundles can link entries in a circle.
        HashSet<XContext> visited = [];
        // Say C replaced B above A through PopAndPush, so C links to B. Back to B pops C, finds A
        // on top and pushes B again, giving A, B. Had C been pushed on B, popping it would leave B
        // on top, to be resumed only. A search that fails leaves the entries it popped off the
        // stack.
        for (var context = GetPeekContext(); context is not null && visited.Add(context); context = LinkOf(context))
        {
            var isTop = context == GetPeekContext();
            if (context.Name == viewName)
            {
                if (isTop)
                {
                    ViewOf(context).OnResume(context);
                }
                else
                {
                    PushImpl(context);
                }

                return;
            }

            if (isTop)
            {
                PopImpl();
            }
        }

        XLog.Error("<UI>Back to View {0} error", viewName);
    }

    public void Back()
    {
        XLog.Warn("<UI>Back");
        if (GetPeekContext() is not { } top)
        {
            XLog.Error("<UI>Back failed2");
        }
        else if (LinkOf(top) is not { } link)
        {
            XLog.Error("<UI>Back failed1");
        }
        else
        {
            Back(link.Name);
        }
    }

    private static XContext? LinkOf(XContext context) => context.Bundle.GetValue<XContext>(LAST_CONTEXT);

    private XView ViewOf(XContext context) => m_uiManager.GetView(context.Name);

    private void PushImpl(XContext context)
    {
        // Pushed before OnEnter runs, so a view that asks for the top there finds itself.
        m_contextStack.Push(context);
        var view = ViewOf(context);
        view.Object.BringToFront();
        view.OnEnter(context);
    }

    private XContext PopImpl()
    {
        // Removed first, so code in OnExit sees the stack without this screen.
        var context = m_contextStack.Pop();
        ViewOf(context).OnExit(context);
        return context;
    }
}
