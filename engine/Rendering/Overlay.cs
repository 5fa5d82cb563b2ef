namespace Tindaro.Engine;

/// <summary>Lines of text above the whole scene, out of the pointer's reach. Each lasts for the frame that asks for it.</summary>
public sealed class Overlay
{
    private const float Margin = 12;

    private int _count;
    private float _height;

    internal SceneObject Root { get; } = new(nameof(Overlay)) { AnchoredPosition = Screen.Size / 2, SizeDelta = Screen.Size };

    /// <summary>Shows a line at the top left of the screen, below those that this frame already has.</summary>
    public void Label(string text, Color color, float fontSize)
    {
        if (_count == Root.Children.Count)
        {
            var added = new SceneObject { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = Anchor.TopLeft };
            added.Add(new Label { Alignment = Anchor.Left });
            added.SetParent(Root);
        }

        var line = Root.Children[_count++];
        var label = line.Require<Label>();
        (label.Text, label.Color, label.FontSize, line.Active) = (text, color, fontSize, true);
        line.SizeDelta = new Vector2(Screen.Width - 2 * Margin, new TextStyle(fontSize, Bold: false).LineHeight);
        line.AnchoredPosition = new Vector2(Margin, -Margin - _height);
        _height += line.SizeDelta.Y;
    }

    internal void Clear()
    {
        for (_height = 0; _count > 0; _count--)
        {
            Root.Children[_count - 1].Active = false;
        }
    }
}
