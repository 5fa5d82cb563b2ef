namespace Tindaro.Game;

/// <summary>Opens the share screen. Body: the game id, the <see cref="ShareType"/> and, optionally, a count.</summary>
public sealed class XScreenShotCommand : XCommand
{
    public override void OnExecute(IMessage message) => XGame.UIManager.Push(ViewNames.ShareView, XBundle.Create()
        .SetValue(BundleKeys.ShareType, message.Value<ShareType>(1))
        .SetInt(BundleKeys.Count, message.Optional<int>(2))
        .SetString(BundleKeys.GameId, message.Text()));
}
