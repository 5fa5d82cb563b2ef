/*
 * Passes push tags and an alias to the push adapter once RegistPush has registered it. Before
 * that, the setters only store their values, a later one replacing the earlier. RegistPush then
 * replays what is stored through the same setters, which clear it again.
 */
namespace Kestrom;

// Push notifications. Until the adapter is registered, the latest tags and alias wait here.
public sealed partial class XPluginSDK
{
    private bool m_registerPush;
    private string m_pushTags = "";
    private string m_pushAlias = "";

    private IPush? RegisteredPush => m_registerPush ? m_push : null;

    public void RegistPush()
    {
        if (!m_registerPush)
        {
            Required(m_push).Register();
        }

        // Set before the replay, because the setters reach the adapter only while this is true. A
        // Register that throws leaves it false, and the waiting values stay.
        m_registerPush = true;
        switch (m_pushTags, m_pushAlias)
        {
            case ({ Length: > 0 }, { Length: > 0 }):
                SetTagsAndAlias(m_pushTags, m_pushAlias);
                break;
            case ({ Length: > 0 }, _):
                SetTags(m_pushTags);
                break;
            case (_, { Length: > 0 }):
                SetAlias(m_pushAlias);
                break;
        }
    }

    public void SetTags(string tags)
    {
        RegisteredPush?.SetTags(tags);
        m_pushTags = m_registerPush ? "" : tags;
    }

    public void SetAlias(string alias)
    {
        RegisteredPush?.SetAlias(alias);
        m_pushAlias = m_registerPush ? "" : alias;
    }

    public void SetTagsAndAlias(string tags, string alias)
    {
        RegisteredPush?.SetTagsAndAlias(tags, alias);
        (m_pushTags, m_pushAlias) = m_registerPush ? ("", "") : (tags, alias);
    }
}
