/*
 * Fills itself from the context bundle on each entry and keeps the address until the enter button
 * is tapped. Init wires both buttons.
 */
namespace Tindaro.Game;

/// <summary>Tells of a new version and opens its download address; a forced update cannot be closed.</summary>
public sealed class XVersionUpdateView : XView
{
    public Label contentText = null!;
    public Button closeBtn = null!;
    public Button enterBtn = null!;

    private string? _url;

    public override void Init()
    {
        base.Init();
        closeBtn.OnClickWithSound(XGame.UIManager.Pop);
        enterBtn.OnClickWithSound(OpenDownload);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        contentText.Text = context.Bundle.GetString(BundleKeys.Content) ?? "";
        _url = context.Bundle.GetString(BundleKeys.Url);
        // With IsForce set, the one button here that pops the view is hidden.
        closeBtn.Object.Active = !context.Bundle.GetBool(BundleKeys.IsForce);
    }

    private void OpenDownload()
    {
        // When the address does not open, a hint is pushed and this view stays.
        if (!Browser.Open(_url))
        {
            XHintView.Push("update_bad_address", 2, needMask: false);
        }
    }
}
