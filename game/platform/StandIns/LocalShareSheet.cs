namespace Tindaro.Game;

/// <summary>A share sheet with one target, the clipboard: it copies the text and shows it.</summary>
public sealed class LocalShareSheet : IShareSheet
{
    private const string Target = "clipboard";

    private SceneObject? _sheet;

    public void Open(ShareContent content, Action<ShareResult, string> onClosed)
    {
        Clipboard.Text = content.Text;
        XPing.Instance?.OwnLink = content.Text;
        _sheet?.Destroy();
        _sheet = StandIn.Show(StandInTemplates.ShareSheet(content.Text, () =>
        {
            _sheet?.Destroy();
            onClosed(ShareResult.Shared, Target);
        }));
    }
}
