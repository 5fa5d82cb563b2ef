namespace Tindaro.Game;

/// <summary>One bullet comment, which flies across the screen from right to left. Its position is that of its tail.</summary>
public sealed class XBarrageItem : Component
{
    private const float EdgeMargin = 50;
    private const float GapSeconds = 1;

    public Label m_txt = null!;
    public SceneObject m_startPoint = null!;
    public SceneObject m_endPoint = null!;

    /// <summary>The speed of the flight, in units per second.</summary>
    public float duration = 200;

    private Tween? m_tween;
    private int m_index;
    private bool m_isSendEvent;
    private float m_weith;
    private bool isFirst = true;
    private CancellationTokenSource? cancelSource;
    private Action? endAction;

    private AlphaGroup Group => Object.Require<AlphaGroup>();

    /// <summary>Fills it with a comment and lets it wait, unseen, behind the entry point.</summary>
    public void UpadateUI(int index, string txt, SceneObject starPos, SceneObject endPos)
    {
        (m_index, m_startPoint, m_endPoint) = (index, starPos, endPos);
        m_txt.Text = txt;
        m_isSendEvent = false;
        m_weith = Layout.PreferredWidth(Object);
        Park();
        Object.Active = true;
    }

    public void DoMoveStart(int index, bool isFirst, Action endAction)
    {
        if (Object.Active)
        {
            (this.isFirst, this.endAction) = (isFirst, endAction);
            AsynDoMoveStart(index).Forget();
        }
    }

    public async Task AsynDoMoveStart(int index)
    {
        cancelSource?.Dispose();
        cancelSource = new CancellationTokenSource();
        var cancellation = cancelSource.Token;
        try
        {
            if (!isFirst)
            {
                XLog.Debug("不是第一次 延迟一秒");
                await Delay.Seconds(GapSeconds, cancellation);
            }

            isFirst = false;
            await Delay.NextFrame(cancellation);
            await Delay.NextFrame(cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (m_index == index && m_tween is null)
        {
            Fly();
        }
    }

    /// <summary>Empties it, and calls off its flight or its pending start.</summary>
    public void ResetData()
    {
        m_txt.Text = "";
        if (m_tween is not null)
        {
            m_tween.Kill();
            m_tween = null;
            XLog.Debug("归位" + m_index);
            Park();
            Object.Active = false;
        }

        cancelSource?.Cancel();
    }

    /// <summary>A plain flight between two anchored positions, outside any strip. Killing the object's tweens stops it.</summary>
    public void UpdateUI(string text, Vector2 startPos, Vector2 endPos, float time, Action onComplete)
    {
        m_txt.Text = text;
        Object.AnchoredPosition = startPos;
        Object.TweenAnchoredPosition(endPos, time).WithEase(Ease.Linear).OnComplete(onComplete);
    }

    private void Park()
    {
        Group.Alpha = 0;
        Object.Position = m_startPoint.Position + new Vector2(m_weith, 0);
    }

    private void Fly()
    {
        m_isSendEvent = false;
        Park();
        Group.Alpha = 1;
        var start = Object.Position;
        m_tween = Object.TweenPosition(start with { X = -EdgeMargin }, (start.X + EdgeMargin) / duration)
            .WithEase(Ease.Linear).OnUpdate(CallNextOnceInside).OnComplete(() => endAction?.Invoke());
    }

    private void CallNextOnceInside()
    {
        if (!m_isSendEvent && Object.Position.X < Screen.Width - EdgeMargin)
        {
            m_isSendEvent = true;
            XGame.SendEvent(GameEvents.ShowNextBarrage, m_index + 1);
        }
    }
}
