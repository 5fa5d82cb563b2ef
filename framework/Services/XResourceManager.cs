/*
 * Keeps loaded sprites in a map under a key made of atlas and name, so that a second LoadSprite
 * for the same pair need not go to Resources. Init must run first, since it makes the map. The
 * ClearCache methods forget one sprite or a whole atlas, and the next LoadSprite then loads
 * afresh.
 */
namespace Kestrom;

/// <summary>Loads and remembers sprites by atlas and name; an atlas is a folder of pictures among the built-in resources.</summary>
public sealed class XResourceManager : XManager
{
    private const char Separator = '#';

    private Dictionary<string, Texture> m_spriteCachedMap = null!;

    public override void Init()
    {
        base.Init();
        m_spriteCachedMap = [];
    }

    public Texture? LoadSprite(string atlasName, string spriteName)
    {
        var key = ConverToKey(atlasName, spriteName);
        // A sprite that is not found is not stored, so a later call looks for it again.
        if (!m_spriteCachedMap.TryGetValue(key, out var sprite)
            && (sprite = Resources.Load<Texture>($"{atlasName}/{spriteName}")) is not null)
        {
            m_spriteCachedMap[key] = sprite;
        }

        return sprite;
    }

    public bool ClearCache(string atlasName, string spriteName) => m_spriteCachedMap.Remove(ConverToKey(atlasName, spriteName));

    public void ClearCache(string atlasName)
    {
        // The separator ends the prefix: "Icons#" matches "Icons#coin" but not "IconsBig#coin".
        var prefix = atlasName + Separator;
        foreach (var key in m_spriteCachedMap.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            m_spriteCachedMap.Remove(key);
        }
    }

    private static string ConverToKey(string atlasName, string spriteName)
    {
        XAssert.NotNullOrEmpty(atlasName);
        XAssert.NotNullOrEmpty(spriteName);
        return atlasName + Separator + spriteName;
    }
}
