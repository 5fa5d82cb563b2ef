using System.Collections;

namespace Kestrom;

/// <summary>Fades a graphic out and in without end.</summary>
public sealed class XTweenAlpha : Component
{
    public Graphic m_eventObject = null!;

    /// <summary>Seconds for each fade.</summary>
    public float m_timeDelth = 1;

    /// <summary>Whether the first fade is a fade out.</summary>
    public bool m_initDirection = true;

    protected override void OnFirstFrame() => StartRoutine(CrontabTween());

    private IEnumerator CrontabTween()
    {
        var (fadesOut, elapsed) = (m_initDirection, 0f);
        while (true)
        {
            elapsed += Clock.DeltaTime;
            var isDone = elapsed >= m_timeDelth;
            var progress = isDone ? 1 : elapsed / m_timeDelth;
            m_eventObject.SetAlpha(fadesOut ? 1 - progress : progress);
            if (isDone)
            {
                (fadesOut, elapsed) = (!fadesOut, 0);
            }

            yield return null;
        }
    }
}
