using System.Collections;

namespace Kestrom;

/// <summary>Shows sprites one after the other, round and round, in the image on its object.</summary>
public sealed class XTweenSprite : Component
{
    public Texture[] m_sprites = [];

    /// <summary>Seconds for each sprite.</summary>
    public float m_timeDelta = 1;

    /// <summary>Whether it runs; a template that sets this starts it on its first frame.</summary>
    public bool m_doing;

    /// <summary>The sprite that was shown last.</summary>
    public int m_index;

    private Image? m_image;

    public void StartTween()
    {
        m_doing = true;
        StopAllRoutines();
        StartRoutine(OnUpdate());
    }

    public void StopTween() => m_doing = false;

    protected override void OnCreate() => m_image = Object.Get<Image>();

    protected override void OnFirstFrame()
    {
        if (m_doing)
        {
            StartTween();
        }
    }

    private IEnumerator OnUpdate()
    {
        while (m_doing && m_sprites.Length > 0 && m_image is not null)
        {
            m_index = (m_index + 1) % m_sprites.Length;
            m_image.Texture = m_sprites[m_index];
            yield return Wait.Seconds(m_timeDelta);
        }
    }
}
