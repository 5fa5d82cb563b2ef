namespace Tindaro.Game;

/// <summary>A chain as a list that scrolls itself towards its end while it grows, unless the player has hold of it.</summary>
public abstract class FeedView : WatchView
{
    protected const float maxSpeed = 1;

    private const float Pull = 5;
    private const float SpeedGrowth = 0.005f;

    // A wheel is never let go of as a finger is, so its hold on the list runs out instead.
    private const float WheelHoldSeconds = 3;

    public ScrollView scroll = null!;
    public XCollectBtn m_collectBtn = null!;

    protected float curSpeed;
    protected bool isComplete;

    /// <summary>Whether the list waits for a row's replay.</summary>
    protected bool _lock;

    private double _heldUntil;

    public override void Init()
    {
        base.Init();
        scroll.Steered.Add(OnSteered);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        m_collectBtn.UpdateUI();
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        Tween.KillAll(scroll);
        XGame.GameModel.Barrages = null;
    }

    /// <summary>Puts the list at its top, standing still.</summary>
    protected void Rewind() => (scroll.VerticalPosition, curSpeed, isComplete, _heldUntil) = (1, 0, false, 0);

    /// <summary>Runs in every frame in which the player holds the list.</summary>
    protected virtual void OnHeld() => curSpeed = 0;

    protected override void OnFrame()
    {
        if (XInputSystem.touchCount > 0 || Clock.RealTime < _heldUntil)
        {
            OnHeld();
        }
        else if (!isComplete || curSpeed != 0)
        {
            scroll.VerticalPosition *= 1 - Pull * curSpeed * Clock.DeltaTime;
            curSpeed = Math.Min(curSpeed * (1 + SpeedGrowth) + SpeedGrowth, maxSpeed);
        }
    }

    private void OnSteered()
    {
        Tween.KillAll(scroll);
        _heldUntil = scroll.IsDragging ? 0 : Clock.RealTime + WheelHoldSeconds;
    }
}
