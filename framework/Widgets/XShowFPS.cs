/*
 * Counts frames until the interval has passed in real time, turns the count into a rate, and draws
 * the latest rate in each late frame.
 */
namespace Kestrom;

/// <summary>Shows the frame rate above the scene.</summary>
public sealed class XShowFPS : Component
{
    private const float FontSize = 40;

    /// <summary>Seconds between two samples.</summary>
    public float m_updateInterval = 0.5f;

    /// <summary>
    /// Empty until the first interval has passed.
    /// </summary>
    private string m_frameFps = "";
    private double m_lastInterval;
    private int m_frames;

    public string Text => "FPS : " + m_frameFps;

    protected override void OnFirstFrame() => (m_lastInterval, m_frames) = (Clock.RealTime, 0);

    protected override void OnFrame()
    {
        m_frames++;
        if (Clock.RealTime > m_lastInterval + m_updateInterval)
        {
            // Divides by the time really elapsed, which overshoots the interval: 30 frames in 0.6
            // seconds give 50.
            m_frameFps = $"{m_frames / (Clock.RealTime - m_lastInterval):f2}";
            (m_lastInterval, m_frames) = (Clock.RealTime, 0);
        }
    }

    protected override void OnLateFrame() => Application.Current.Overlay.Label(Text, Color.Red, FontSize);
}
