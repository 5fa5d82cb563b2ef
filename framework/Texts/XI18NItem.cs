namespace Kestrom;

/// <summary>The texts of one key, in the order of the table's languages.</summary>
public sealed class XI18NItem(IEnumerable<string> texts)
{
    private readonly List<string> m_datas = [.. texts];

    public string GetText(int index)
    {
        XAssert.IsTrue(index < m_datas.Count, "index {0} is out of datas", index);
        return m_datas[index];
    }
}
