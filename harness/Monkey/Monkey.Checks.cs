/*
 * Judges the running game and steers it back to a known state. Watch compares screens, mask and
 * connections with one another and keeps counters between calls, so that some bad states fail only
 * when they last. ReturnToLobby alternates AwaitControls with weighted taps until the lobby can be
 * used, then checks that nothing was left behind. It does not calm the peer itself, so that must
 * be done before the call. A broken rule surfaces as the exception that Require throws.
 */
using Kestrom;
using Msg;
using Tindaro.Game;

namespace Tindaro.Harness;

// What must hold however the monkey and its peer behave.
public sealed partial class Monkey
{
    // More than the longest delay, and than the heartbeats after which a silent room is given up.
    private const int FramesToRecover = 2400;
    /// <summary>
    /// Counted in successive calls of Watch: the nineteenth bad look in a row passes and the
    /// twentieth fails.
    /// </summary>
    private const int LongestLimbo = 20;
    private const int TapsToLobby = 400;

    private string _lastScreen = "";
    private int _framesInLimbo;
    private int _framesInDeadRoom;

    private bool HasBooted => _game.Get(() => GameDriver.HasBooted);

    /// <summary>
    /// Gives 0 for no room: before the game has booted, without a room connection, or while one is
    /// still being entered.
    /// </summary>
    private int RoomId =>
        _game.Get(() => HasBooted && XGame.NetManager.RoomMiddleware is { IsEntering: false } ? XGame.GameModel.RoomId : 0);

    /// <summary>Whether the player has quit, or the server has shut them out or demands an update.</summary>
    private bool IsOver => _game.App.IsQuitting || _game.TopScreen switch
    {
        ViewNames.VersionUpdateView => _game.Get(() => XGame.UserModel.ForceUpdate),
        ViewNames.PopUpView => new[] { ErrCode.Block, ErrCode.SysMaintain }.Any(code => _game.ShowsKey($"net_error_{(int)code}")),
        _ => false,
    };

    private bool IsWaiting => _game.Get(() => GameDriver.IsBusy) || ReachableControls().Count == 0;

    private void Watch()
    {
        if (!HasBooted)
        {
            return;
        }

        var (screens, top) = (XGame.UIManager, _game.TopScreen);
        Require(Clock.TimeScale == 1 || screens.IsOpen(ViewNames.IconSocialView), "Time stands still without the player menu.");
        Require(top.Length == 0 || screens.GetView(top).Object.Active, "The top screen is hidden.");

        var isAnswerDue = XGame.NetManager is { HttpClient.IsBusy: true } or { RoomMiddleware.IsEntering: true };
        // The login button can show without a top screen, so the window is blank only if that is
        // missing too.
        var isBlank = top.Length == 0 && !_game.Find<XLoginBtnMono>().m_taptapBtn.Active;
        _framesInLimbo = !isAnswerDue && (isBlank || (XNetMaskView.IsOpen() && !IsVideoOn)) ? _framesInLimbo + 1 : 0;
        Require(_framesInLimbo < LongestLimbo, "The window is blank or masked, and no answer is due.");

        // DrawView counts as a room only in realtime mode. Below, a missing client is treated like
        // a closed one.
        var showsRoom = top == ViewNames.RealtimeView || (top == ViewNames.DrawView && XGame.GameModel.Mode == EGameMode.GmRealtime);
        _framesInDeadRoom = showsRoom && XGame.NetManager.RoomClient is not { IsOpen: true } ? _framesInDeadRoom + 1 : 0;
        Require(_framesInDeadRoom < LongestLimbo, "The player is left in a room whose connection has ended.");
        if (top != _lastScreen)
        {
            Note($"screen {_lastScreen = top}");
            ScreensSeen.UnionWith(ViewNames.All.Where(screens.IsViewLoaded));
        }

        // The mask and the hint are looked for on every call, since the block above runs only when
        // the top screen changes.
        if (XNetMaskView.IsOpen())
        {
            ScreensSeen.Add(ViewNames.NetMaskView);
        }

        if (XHintView.Instance.contentText.Text.Length > 0)
        {
            ScreensSeen.Add(ViewNames.HintView);
        }
    }

    /// <summary>Taps its way to the lobby, with a peer that behaves; a game that is over is started again.</summary>
    private void ReturnToLobby()
    {
        Note("back to the lobby");
        _game.Do(() => _game.App.SetFocused(false));
        // Kept across restarts, so the limit of 400 taps holds for the whole way back.
        List<string> tried = [];
        while (true)
        {
            AwaitControls();
            if (IsOver)
            {
                Launch();
            }
            else if (_game.TopScreen == ViewNames.StartView && _game.CanTap("normalBtn"))
            {
                break;
            }
            else
            {
                Require(tried.Count < TapsToLobby, "No taps lead back to the lobby.");
                // AwaitControls has returned and the game is not over, so there is something to
                // pick; Pick fails on an empty list.
                var next = _dice.Pick(ReachableControls(), Promise);
                tried.Add($"{next.Object}");
                Tap(next);
            }
        }

        Require(XGame.NetManager.RoomClient is null, "The lobby shows while the player is still in a room.");
        Require(_game.FindAll<XView>() is [XStartView], "Other screens lie under the lobby.");

        // A way out starts at 300 and falls with the square of its taps: after 4 it weighs 300 /
        // 25 = 12, and after 17 it weighs 300 / 324, less than an untried control's 1. So a way
        // out that leads nowhere cannot hold the loop for long.
        double Promise(Control control) => (LeadsOut(control) ? 300 : 1) / Math.Pow(1 + tried.Count($"{control.Object}".Equals), 2);
    }

    /// <summary>Runs frames until something can be tapped; the network costs no frames, so the patience is counted in them.</summary>
    private void AwaitControls()
    {
        for (var since = FramesRun; ;)
        {
            // Frames run before the first look, because right after a tap the old controls may
            // still be there.
            Frames(10);
            if (!IsWaiting || IsOver)
            {
                return;
            }

            Require(FramesRun - since < FramesToRecover, "A mask stays, or nothing can be tapped.");
        }
    }

    private void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw _game.Failure(otherwise);
        }
    }
}
