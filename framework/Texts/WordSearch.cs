namespace Kestrom;

/// <summary>Finds many words in a text at once, whatever their case.</summary>
/// <param name="jumpLength">How many blanks or marks may stand between two letters of a word without hiding it.</param>
internal sealed class WordSearch(int jumpLength)
{
    private readonly Node _root = new();

    public void Add(string word)
    {
        var node = _root;
        foreach (var letter in word.ToLowerInvariant())
        {
            node = node.Next.GetValueOrDefault(letter) ?? (node.Next[letter] = new Node());
        }

        node.EndsWord = true;
    }

    /// <summary>Covers every occurrence from its start to its end, also those that overlap.</summary>
    public string Replace(string text, char mask)
    {
        var masked = text.ToCharArray();
        for (var start = 0; start < text.Length; start++)
        {
            masked.AsSpan(start, LongestWord(text.AsSpan(start), mask)).Fill(mask);
        }

        return new string(masked);
    }

    private int LongestWord(ReadOnlySpan<char> text, char mask)
    {
        var (node, jumped, length) = (_root, 0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (node.Next.TryGetValue(char.ToLowerInvariant(text[i]), out var next))
            {
                (node, jumped, length) = (next, 0, next.EndsWord ? i + 1 : length);
            }
            else if (i == 0 || char.IsLetterOrDigit(text[i]) || text[i] == mask || ++jumped > jumpLength)
            {
                break;
            }
        }

        return length;
    }

    private sealed class Node
    {
        public Dictionary<char, Node> Next { get; } = [];

        public bool EndsWord { get; set; }
    }
}
