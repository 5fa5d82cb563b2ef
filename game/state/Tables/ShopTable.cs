namespace Table;

/// <summary>The rows of the shop, by position and by key.</summary>
public sealed partial class ShopTable
{
    private Dictionary<string, int>? m_mapIndexs;

    public int Length => Datas.Count;

    public int Count() => Length;

    public ShopEntity? GetEntityByIndex(int index)
    {
        if (index >= 0 && index < Length)
        {
            return Datas[index];
        }

        XLog.Error("get entity by index {0} in Shop = null", index);
        return null;
    }

    /// <summary>The row's position, or -1.</summary>
    public int GetIndexByKey(string key)
    {
        if (m_mapIndexs is null)
        {
            InitIndex();
        }

        return m_mapIndexs!.GetValueOrDefault(key, -1);
    }

    public ShopEntity? GetEntityByKey(string key)
    {
        if (GetIndexByKey(key) is >= 0 and var index)
        {
            return Datas[index];
        }

        XLog.Error("get entity by key {0} in Shop = null", key);
        return null;
    }

    public bool ContainsKey(string key) => GetIndexByKey(key) != -1;

    /// <summary>Builds the key index; of two rows with one key the later wins.</summary>
    public void InitIndex()
    {
        m_mapIndexs = [];
        foreach (var (index, row) in Datas.Index())
        {
            XAssert.IsFalse(m_mapIndexs.ContainsKey(row.Key), "the key : {0} has exit in table : {1}", row.Key, this);
            m_mapIndexs[row.Key] = index;
        }
    }
}
