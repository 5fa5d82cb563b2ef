namespace Tindaro.Harness;

/// <summary>Seeded chance, which any thread may ask.</summary>
internal sealed class Dice(int seed)
{
    private static readonly string[] s_awkwardTexts =
    [
        "", " ", "\t\n", "0", "-1", "255", "99999999999", "笨蛋", "*", "{0}{9}{", "%s\\", "：", "a：b：c", "[x][Play]", "<b><a href=",
        "😀", "👨‍👩‍👧‍👦𠮷𝒳", "\0\u0001\u001b\u007f", "一\r\n二\n\n三", "\u202eabc\u200b\ufeff", "e\u0301\u0301\u0301", "مرحبا",
        "local_-1", "local_999", "local_", "../../x", "http://", "file:///x", "ws://", new('猫', 3000), new('W', 500),
        string.Concat(Enumerable.Repeat("a😀", 200)),
    ];

    private readonly Random _random = new(seed);

    /// <summary>From <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int Between(int least, int most)
    {
        lock (_random)
        {
            return (int)_random.NextInt64(least, most + 1L);
        }
    }

    public bool OneIn(int tries) => Between(1, tries) == 1;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Between(0, choices.Count - 1)];

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = choices.Sum(weightOf) * Between(0, int.MaxValue - 1) / int.MaxValue;
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }

    /// <summary>Does one of the things, each as often as its weight says.</summary>
    public void DoOne(params (double Weight, Action Do)[] things) => Pick(things, thing => thing.Weight).Do();

    public byte[] Bytes() => [.. Enumerable.Range(0, Between(0, 200)).Select(_ => (byte)Between(0, 255))];

    public Vector2 PointIn(Rect rect) => rect.Min + rect.Size * new Vector2(Between(0, 1000), Between(0, 1000)) / 1000;

    public string AwkwardText() => Pick(s_awkwardTexts);

    /// <summary>What a player might type: a plain word, or now and then an awkward text.</summary>
    public string Text() => OneIn(3) ? AwkwardText() : Pick("小猫", "示例", "画友", "月亮上的长颈鹿", "cat", "128");

    /// <summary>Other dice, whose throws do not depend on when these are thrown.</summary>
    public Dice Split() => new(Between(0, int.MaxValue));
}
