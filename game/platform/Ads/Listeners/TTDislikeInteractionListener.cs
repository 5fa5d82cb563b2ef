/*
 * Logs a banner's dislike events and does nothing more: unlike TTExpressAdDislikeCallback, a
 * chosen reason does not make the adapter destroy the advertisement.
 */
namespace Tindaro.Game;

/// <summary>Hears that the player dislikes a banner.</summary>
public sealed class TTDislikeInteractionListener
{
    public void OnShow() => XLog.Debug("TTDislikeInteractionListener OnShow---------");

    public void OnCancel() => XLog.Debug("TTDislikeInteractionListener OnCancel---------");

    public void OnSelected(int index, string reason, bool enforced) =>
        XLog.Debug("TTDislikeInteractionListener OnSelected---{0} {1} {2}------", index, reason, enforced);
}
