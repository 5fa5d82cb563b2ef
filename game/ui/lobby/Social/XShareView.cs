using System.Collections;

namespace Tindaro.Game;

/// <summary>Hands a game to the platform's share sheet, which takes its place at once.</summary>
public sealed class XShareView : XView
{
    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        var bundle = context.Bundle;
        XGame.SendCommand<XShareCommand>(bundle.GetString(BundleKeys.GameId), bundle.GetValue<ShareType>(BundleKeys.ShareType));
    }

    /// <summary>Shares a game once its picture has loaded.</summary>
    public IEnumerator WaitTexture(Image raw, string url, string gameId, ShareType shareType, int count, float scale)
    {
        yield return raw.SetTextureByUrlRoutine(url);
        XGame.SendCommand<XShareCommand>(gameId, shareType, count, scale);
    }
}
