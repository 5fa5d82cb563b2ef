using System.Collections;

namespace Kestrom;

/// <summary>A screen: loaded once, then entered, paused, resumed and exited by the stack any number of times.</summary>
public abstract class XView : XUIBehaviour, IModalLayer
{
    /// <summary>Seconds of game time for which the screen stays active after it exits.</summary>
    public float m_exitDelta;

    private bool m_isInit;

    public override void Init()
    {
        this.Assert(!m_isInit, "View has Init");
        m_isInit = true;
        BroadcastInitUI();
    }

    public override void InitUI()
    {
    }

    public virtual void OnEnter(XContext context)
    {
        StopAllRoutines();
        Object.Active = true;
        InitOnce();
    }

    public virtual void OnExit(XContext context)
    {
        StopAllRoutines();
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(CrontabClose());
        }
        else
        {
            // Under an inactive canvas no routine runs, and the screen would come back with the canvas.
            Object.Active = false;
        }
    }

    /// <summary>Another screen was pushed above this one, which stays active below it.</summary>
    public virtual void OnPause(XContext context)
    {
    }

    public virtual void OnResume(XContext context) => Object.Active = true;

    public virtual bool Close() => true;

    protected override void OnCreate() => InitOnce();

    private void InitOnce()
    {
        if (!m_isInit)
        {
            Init();
        }
    }

    private IEnumerator CrontabClose()
    {
        if (Math.Abs(m_exitDelta) > 1e-6f)
        {
            yield return Wait.Seconds(m_exitDelta);
        }

        Object.Active = false;
    }
}
