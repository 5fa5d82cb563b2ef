using System.Text;
using System.Text.RegularExpressions;
using Kestrom;

/// <summary>A label in whose text <c>&lt;link=name&gt;words&lt;/link&gt;</c> makes the words clickable.</summary>
public partial class XLinkText : Label, IClickHandler
{
    private const int CornersPerCharacter = 4;

    private static readonly AppLocal<StringBuilder> s_TextBuilder = new(() => new StringBuilder());

    private readonly List<LinkInfo> m_linkInfos = [];
    private LinkClickEvent m_OnLinkClick = new();
    private (TextLayout Layout, Rect Rect)? _boxedFor;

    public XLinkText() => TakesPointer = true;

    /// <summary>Raised with the name of the link that was clicked.</summary>
    public LinkClickEvent OnLinkClick
    {
        get => m_OnLinkClick;
        set => m_OnLinkClick = value;
    }

    public IReadOnlyList<LinkInfo> Links => m_linkInfos;

    [GeneratedRegex(@"<link=([^>\n\s]+)>(.*?)(</link>)", RegexOptions.Singleline)]
    private static partial Regex s_LinkRegex { get; }

    public void OnPointerClick(Vector2 position)
    {
        if (Object.TryToLocal(position, out var point)
            && m_linkInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is { } clicked)
        {
            OnLinkClick.Invoke(clicked.name);
        }
    }

    protected sealed override string Present(string text) => GetOutputText(text);

    /// <summary>Takes the mark-up out of a text, and notes the links.</summary>
    protected virtual string GetOutputText(string outputText)
    {
        var builder = s_TextBuilder.Value.Clear();
        m_linkInfos.Clear();
        var copied = 0;
        foreach (Match match in s_LinkRegex.Matches(outputText))
        {
            var start = builder.Append(outputText, copied, match.Index - copied).Length;
            var end = builder.Append(match.Groups[2].ValueSpan).Length;
            m_linkInfos.Add(new LinkInfo(start * CornersPerCharacter, end * CornersPerCharacter - 1, match.Groups[1].Value));
            copied = match.Index + match.Length;
        }

        return builder.Append(outputText.AsSpan(copied)).ToString();
    }

    protected override void OnLateFrame()
    {
        if (_boxedFor != (Layout, Object.Rect))
        {
            _boxedFor = (Layout, Object.Rect);
            m_linkInfos.ForEach(FindBoxes);
        }
    }

    private void FindBoxes(LinkInfo link)
    {
        // A box for each line, so that a link that wraps covers none of the text beside it on either line.
        // The ellipsis of a text that was cut is no part of any link.
        var lines = Layout.Characters
            .SkipLast(Layout.IsCut ? 1 : 0)
            .Where(character => character.Width > 0 && link.Covers(character.Index * CornersPerCharacter))
            .GroupBy(character => character.Line);
        link.boxes.Clear();
        link.boxes.AddRange(lines.Select(line => RectOf(line.First()) with { Width = line.Last().Right - line.First().Left }));
    }

    public sealed class LinkClickEvent : Signal<string>;

    /// <summary>A link; its indices count the corners of the characters that are shown, four to each.</summary>
    public sealed record LinkInfo(int startIndex, int endIndex, string name)
    {
        /// <summary>A rectangle for each line that it takes, in the label's own coordinates.</summary>
        public List<Rect> boxes { get; } = [];

        internal bool Covers(int corner) => corner >= startIndex && corner <= endIndex;
    }
}
