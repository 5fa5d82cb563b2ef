namespace Kestrom;

/// <summary>Reuses copies of templates, with one pool for each template name.</summary>
public sealed class XPoolManager : XManager
{
    public const int kMaxCount = 5;

    private readonly OrderedDictionary<string, XPoolInfo> m_pool = [];
    private readonly Dictionary<string, XRegisterInfo> m_registerInfo = [];

    /// <summary>An active copy at the top level, for the caller to place.</summary>
    /// <param name="template">An object that a <see cref="Template"/> built.</param>
    /// <param name="maxCount">The most idle copies to keep; only the call that creates the pool sets it.</param>
    public SceneObject Pop(SceneObject template, int maxCount = kMaxCount)
    {
        if (!m_pool.TryGetValue(template.Name, out var pool))
        {
            m_pool[template.Name] = pool = new XPoolInfo(template, maxCount);
        }

        return pool.Pop(template);
    }

    public void Recycle(SceneObject go)
    {
        if (!m_pool.Values.Any(pool => pool.Recycle(go)))
        {
            XAssert.False("the recycle go invalid : {0}", go.Name);
        }
    }

    public void Register(string name, string path, int maxCount = kMaxCount)
    {
        XAssert.IsFalse(m_registerInfo.ContainsKey(name));
        m_registerInfo[name] = new XRegisterInfo(path, maxCount);
    }

    private sealed record XRegisterInfo(string Path, int MaxCount);

    private sealed class XPoolInfo
    {
        private readonly List<SceneObject> m_idles = [];
        private readonly HashSet<SceneObject> m_actives = [];
        private readonly int m_maxCount;
        private SceneObject m_template;

        public XPoolInfo(SceneObject go, int maxCount)
        {
            XAssert.IsTrue(maxCount > 1, "the maxCount is invald");
            (m_template, m_maxCount) = (go, maxCount);
        }

        public SceneObject Pop(SceneObject template)
        {
            // Idle copies lie in the scene, and go with it.
            m_idles.RemoveAll(idle => idle.IsDestroyed);
            if (m_idles is [var copy, ..])
            {
                m_idles.RemoveAt(0);
            }
            else
            {
                m_template = template;
                copy = m_template.Copy();
                copy.Name = m_template.Name;
            }

            m_actives.Add(copy);
            copy.Active = true;
            return copy;
        }

        /// <summary>Takes the object back if this pool handed it out.</summary>
        public bool Recycle(SceneObject go)
        {
            if (!m_actives.Remove(go))
            {
                return false;
            }

            if (m_idles.Count < m_maxCount && !go.IsDestroyed)
            {
                go.SetParent(Application.Current.Root);
                go.Active = false;
                m_idles.Add(go);
            }
            else
            {
                go.Destroy();
            }

            return true;
        }
    }
}
