namespace Tindaro.Game;

/// <summary>Hands a game to the platform's share sheet. Body: the game id and the <see cref="ShareType"/>.</summary>
public sealed class XShareCommand : XCommand
{
    public override void OnExecute(IMessage message) => XGame.PlatformManager.Platform.ShareMessage(message.Body);
}
