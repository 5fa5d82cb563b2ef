/*
 * Checks what the player sees and where they end up when a request fails, from the status in the
 * answer to the button that closes the dialog. Each test scripts an answer on the stage's Peer,
 * lets a command fetch it, and then compares DialogText, Screens, IsMasked or Events. An answer
 * has to be scripted before the command that will receive it is sent. xUnit builds a new instance
 * for each case, so a case starts with StartView alone on the stack.
 */
using Msg;
using Reply = Tindaro.Tests.ScriptedPeer.Reply;

namespace Tindaro.Tests;

public sealed class ErrorPolicyTests : IDisposable
{
    private readonly NetStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null key marks a status without a text of its own: 804 must show the error_code_is text,
    /// then 804, four spaces and the peer's "why". PopUpView in screensAfter means that a dialog is
    /// still up after the tap.
    /// </summary>
    [Theory]
    [InlineData(604, "net_error_604", false, "StartView PopUpView")]
    [InlineData(609, "net_error_609", false, "StartView PopUpView")]
    [InlineData(401, "net_error_401", true, "")]
    [InlineData(751, "net_error_751", true, "StartView")]
    [InlineData(752, "net_error_752", true, "StartView")]
    [InlineData(801, "net_error_801", true, "StartView")]
    [InlineData(802, "net_error_802", true, "StartView")]
    [InlineData(803, "net_error_803", true, "StartView")]
    [InlineData(804, null, false, "StartView")]
    [InlineData(404, null, false, "StartView")]
    public void EachStatusHasItsDialogAndItsWayOn(int status, string? key, bool hasPicture, string screensAfter)
    {
        Fail(status);
        Assert.Equal(key is null ? $"{Texts.Get("error_code_is")}{status}    why" : Texts.Get(key), _game.DialogText);
        Assert.DoesNotContain("[404]", _game.DialogText);
        Assert.Equal((hasPicture, false), (XPopUpView.Instance.img.Active, _game.IsMasked));
        _game.SavePicture($"net-error-{status}");

        _game.Tap("centerBtn");
        Assert.Equal(screensAfter, _game.Screens);
        // Comparing against status == 401 tests both directions: 401 must raise LoginExpired, and
        // the other cases must not.
        Assert.Equal(status == 401, _game.Events.Contains((GameEvents.LoginExpired, null)));
    }

    [Fact]
    public void CodeOneMeansThatTheServerCannotBeReached()
    {
        _game.Do(() => NetErrorHandle.Handle(1, "", needPopMask: true));
        Assert.Equal(Texts.Get("unable_access_server"), _game.DialogText);
        _game.Tap("centerBtn");
        Assert.Equal("StartView", _game.Screens);
    }

    [Fact]
    public void ABackgroundFailureLeavesAnotherRequestsMaskUp()
    {
        // This mask stands for another request that is still running, so the failed notice request
        // must not take it down. RefreshNotice is raised even though the answer was a 500.
        XNetMaskView.Push();
        _game.Peer.Answer("gamenotice", new Reply(500));
        _game.Ask<XGameNoticeMsgCommand>();
        Assert.Equal((true, "StartView PopUpView"), (_game.IsMasked, _game.Screens));
        Assert.Equal([(GameEvents.RefreshNotice, null)], _game.Events);
    }

    [Fact]
    public void AnErrorAboveABuriedDialogReplacesTheTopScreenAndCanBeConfirmedAway()
    {
        _game.Do(() =>
        {
            XPopUpView.Push("warm_tip", "back_lobby_will_giveup", null);
            XGame.UIManager.Push(ViewNames.InviteListView);
            NetErrorHandle.Handle(500, "", needPopMask: false);
        });
        Assert.Equal("StartView PopUpView", _game.Screens);

        // Screens names an open view once however often it is stacked, so the string above cannot
        // rule out a second dialog. Only confirming until StartView is left shows that none
        // remains.
        _game.Tap("centerBtn");
        _game.Tap("centerBtn");
        Assert.Equal("StartView", _game.Screens);
    }

    [Fact]
    public void AnOutdatedClientIsForcedToUpdate()
    {
        _game.Peer.Answer(new RespCheckVersion { NeedUpdate = true, Url = "https://example.com" });
        Fail(505);
        var bundle = _game.Find<NetStage.EmptyView>().Bundle;
        Assert.Equal(("StartView VersionUpdateView", false), (_game.Screens, _game.IsMasked));
        Assert.Equal((true, "https://example.com"), (bundle.GetBool("isForce"), bundle.GetString("url")));
    }

    [Fact]
    public void AVersionCheckThatIsItselfRefusedAsOutdatedIsNotRepeated()
    {
        _game.Peer.Answer("checkversion", new Reply(505));
        Fail(505);
        // Two posts are the ping and one version check; a check that reacted to its own 505 would
        // add a third.
        Assert.Equal((2, "StartView PopUpView", false), (_game.Peer.Posts.Count, _game.Screens, _game.IsMasked));
    }

    [Theory]
    [InlineData(EGameMode.GmNormal, "leftBtn", "StartView")]
    [InlineData(EGameMode.GmNormal, "rightBtn", "DrawView SelectView")]
    [InlineData(EGameMode.GmStory, "rightBtn", "StoryView")]
    [InlineData(EGameMode.GmDrawMaster, "rightBtn", "StartView")]
    [InlineData(EGameMode.GmRealtime, "rightBtn", "StartView")]
    public void ALostTurnOffersTheLobbyOrARematch(EGameMode mode, string button, string screensAfter)
    {
        XGame.GameModel.Mode = mode;
        // GuessView replaces the whole stack, so a StartView seen afterwards was opened by the
        // button and is not left over from the setup.
        _game.Do(() => ScreenFlow.ShowOnly(ViewNames.GuessView));
        Fail(700);
        _game.Tap(button);
        _game.Settle();
        Assert.Equal(screensAfter, _game.Screens);
    }

    [Fact]
    public void ARematchThatFailsEndsInTheLobby()
    {
        Fail(700);
        _game.Peer.Answer("join", new Reply(500));
        _game.Tap("rightBtn");
        _game.Settle();
        _game.Tap("centerBtn");
        Assert.Equal("StartView", _game.Screens);
    }

    [Fact]
    public void AFailedReviewLeadsToTheLobbyWhateverTheCode()
    {
        _game.Do(() => ScreenFlow.ShowOnly(ViewNames.GuessView));
        _game.Peer.Answer("review", new Reply(401, "why"));
        // The same 401 on a ping shows net_error_401 and raises LoginExpired; for a review it gets
        // the plain code text and the lobby.
        _game.Ask<XReviewCommand>("game");
        Assert.EndsWith("401    why", _game.DialogText);
        _game.Tap("centerBtn");
        Assert.Equal("StartView", _game.Screens);
    }

    private void Fail(int status)
    {
        _game.Peer.Answer("ping", new Reply(status, "why"));
        _game.Ask<XPingMsgCommand>();
    }
}
