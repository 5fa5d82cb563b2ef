namespace Tindaro.Game;

/// <summary>Hears that the player dislikes a feed advertisement, and has it taken away.</summary>
public sealed class TTExpressAdDislikeCallback(XTouTiaoAd adapter, ExpressAdKind kind)
{
    public void OnShow() => Log.Error("express dislike OnShow");

    public void OnCancel() => Log.Error("express dislike OnCancel");

    public void OnSelected(int index, string reason, bool enforced)
    {
        Log.Error("express dislike OnSelected:" + reason);
        adapter.DestroyExpressAd(kind);
    }
}
