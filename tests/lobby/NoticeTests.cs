/*
 * Checks the notice screen with its red dot, the rules of each mode and the update dialog, along
 * with failures that cross them. The traffic object stands between game and server: Reply fixes
 * the answer for a path, and Intercept may answer a request itself or return null to leave it
 * alone. When these are set matters, since the game also asks for notices and versions while it
 * starts. The strings at the top name the scene objects that the tests tap or look for.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class NoticeTests : IDisposable
{
    private const string OpenNotice = "OpenNoticePanel";
    private const string CloseNotice = "OnCloseClick";
    private const string RedDot = "m_noticeRedImg";

    private readonly TestServer _server = TestServer.Start();
    private readonly Traffic _traffic = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ANoticeHasItsRedDotUntilItIsReadOnTheStartScreenOrInTheLobby()
    {
        // All three launches use this folder, so what was read in one is known to the next.
        // Declared before the last game, it is also disposed of after it.
        using var profile = new TempFolder();
        var options = _traffic.Options with { DataFolder = profile.Path };
        using (var game = GameDriver.Launch(_server, options))
        {
            game.ReachStartScreen();
            game.SavePicture("notice-button");
            Read(game, "欢迎来到 Tindaro");
            game.LogIn();
            game.UntilScreen(ViewNames.StartView);
            Assert.Empty(game.FindAll(RedDot));
            // In the lobby the notice has been read already, so the whole button is gone and not
            // just its dot.
            Assert.Empty(game.FindAll<XNoticeBtn>());
        }

        using (var game = GameDriver.InLobby(_server, options))
        {
            Assert.Empty(game.FindAll(RedDot));
        }

        // A notice with another id counts as unread although the folder remembers the first one.
        _traffic.Reply("gamenotice", new RespGameNotice { Id = "second", Title = "新词卡上架" });
        using var later = GameDriver.InLobby(_server, options);
        Read(later, "新词卡上架");

        // Goes through one reading from dot to no dot. Both checks need the notice to be unread at
        // the start, so it works once per notice.
        static void Read(GameDriver game, string title)
        {
            Assert.Single(game.FindAll(RedDot));
            game.Tap(OpenNotice);
            game.UntilScreen(ViewNames.NoticeView);
            Assert.Equal(title, game.TextOf("m_title"));
            game.SavePicture("notice-" + title);
            game.Tap(CloseNotice);
            Assert.Empty(game.FindAll(RedDot));
        }
    }

    [Theory]
    [InlineData("http://pictures.test/banner.jpg", true)]
    [InlineData("http://pictures.test/missing.jpg", false)]
    [InlineData("file:///banner.jpg", false)]
    public void OnlyAPictureFromTheWebTakesRoomAboveTheText(string address, bool shows)
    {
        var text = string.Concat(Enumerable.Repeat("这是一条很长很长的公告，一屏放不下。", 50));
        // Picture requests are answered here, 200 for the banner and 404 for any other name. Null
        // lets the rest through to the replies and the server.
        _traffic.Intercept = path => path.EndsWith(".jpg", StringComparison.Ordinal)
            ? Traffic.Answer(path == "banner.jpg" ? 200 : 404, Banner())
            : null;
        _traffic.Reply("gamenotice", new RespGameNotice { Id = "1", Title = text[..40], Content = text, ContentImgUrl = address });
        using var game = GameDriver.InLobby(_server, _traffic.Options);

        game.Tap(OpenNotice);
        game.UntilScreen(ViewNames.NoticeView);

        var view = game.Find<XNoticeView>();
        game.SavePicture($"notice-long-{shows}");
        // Without a picture the image must be switched off or have no texture, so both are asked
        // for together.
        Assert.Equal(shows, view.m_img is { IsRunning: true, Texture: not null });
        // A shown picture takes 350 units of height from the text's background, 1190 - 840; a
        // failed or refused one must leave the full height.
        Assert.Equal(new Vector2(797, shows ? 840 : 1190), view.m_decBg.Size);
        Assert.Equal(text, view.m_decTxt.Text);
        Assert.True(game.CanTap(CloseNotice));

        static byte[] Banner()
        {
            using var picture = new Bitmap(800, 320);
            picture.Fill(new Color32(95, 208, 138, 255));
            return picture.EncodeJpeg(80);
        }
    }

    [Fact]
    public void WithoutANoticeTheScreenClosesItselfAndNoOther()
    {
        _traffic.Reply("gamenotice", new RespGameNotice());
        using var game = GameDriver.InLobby(_server, _traffic.Options);

        game.Tap(OpenNotice);
        // The empty answer closes the notice screen just opened, leaving the lobby and a short
        // message.
        game.UntilScreen(ViewNames.StartView);
        Assert.True(game.Shows("暂无公告"));

        // Now the same empty answer arrives with no notice screen open, and the lobby on top must
        // not be closed in its place.
        game.Do(() => XGame.SendCommand<XGameNoticeMsgCommand>());
        game.UntilIdle();
        Assert.Equal(ViewNames.StartView, game.TopScreen);
    }

    /// <summary>
    /// Both buttons of the dialog are tried, since before the login neither has a lobby or a game
    /// to go to.
    /// </summary>
    [Theory]
    [InlineData("back_lobby")]
    [InlineData("rematch")]
    public void ARefusalThatOffersTheLobbyBeforeTheLoginLeadsToTheLoginButton(string button)
    {
        // Set before the launch, because the notice is already asked for on the start screen.
        _traffic.Intercept = path => path == "gamenotice" ? Traffic.Answer((int)GameErrCode.GameNotOwn) : null;
        using var game = GameDriver.Launch(_server, _traffic.Options);
        game.ReachStartScreen();

        game.TapKey(button);
        game.UntilScreen("");
        game.LogIn();

        game.UntilScreen(ViewNames.StartView);
    }

    [Fact]
    public void AFailureWhoseDialogReplacesThatOfADeadLinkLeavesNoBlankWindow()
    {
        using var game = GameDriver.InLobby(_server, _traffic.Options);
        // Set after the login, so the failure meets the command sent below and not the game's own
        // start.
        _traffic.Intercept = path => path == "gamenotice" ? Traffic.Answer((int)ErrCode.SysErr) : null;
        game.Do(() => XPing.Instance!.ShareHandle(GameLink.Read(GameLink.Write("gone", ShareType.Watch))!));
        game.UntilScreen(ViewNames.PopUpView);

        // The dialog about the dead link is still open when this failure brings up its own, and a
        // single confirm must then clear the screen down to the lobby.
        game.Do(() => XGame.SendCommand<XGameNoticeMsgCommand>());
        game.UntilIdle();
        game.TapKey("confirm");

        Assert.Equal(ViewNames.StartView, game.TopScreen);
    }

    [Fact]
    public void EachModeExplainsItsOwnRules()
    {
        using var game = GameDriver.InLobby(_server);
        // The index counts from 0 and the text keys from 1, so normalBtn goes with
        // how_to_play_content1 and realTimeBtn with how_to_play_content3.
        foreach (var (index, tab) in ((string[])["normalBtn", "storyBtn", "realTimeBtn"]).Index())
        {
            game.Choose(tab);
            game.Tap("explainBtn");
            game.UntilScreen(ViewNames.ExplainView);
            Assert.True(game.ShowsKey($"how_to_play_content{index + 1}", 6));
            game.SavePicture("rules-" + tab);
            game.Tap("quitBtn");
        }
    }

    [Fact]
    public void AnOfferedUpdateOpensItsAddressAndCanBeClosed()
    {
        var address = new Uri("https://tindaro.test/download");
        // Arranged before the launch so that the offer is in place whenever the game checks its
        // version.
        OfferUpdate(address.AbsoluteUri);
        using var game = GameDriver.Launch(_server, _traffic.Options);
        game.ReachStartScreen();
        game.LogIn();
        game.UntilScreen(ViewNames.VersionUpdateView);
        game.SavePicture("update-offered");

        game.Tap("enterBtn");
        // A second tap opens the address again, which shows that the dialog stays open after the
        // first.
        game.Tap("enterBtn");
        Assert.Equal([address, address], game.Devices.OpenedAddresses);
        // With no browser to take the address, the tap must end in a message instead of a third
        // opened address.
        game.Devices.HasBrowser = false;
        game.Tap("enterBtn");
        Assert.True(game.ShowsKey("update_bad_address"));
        game.Tap("closeBtn");
        Assert.Equal(ViewNames.StartView, game.TopScreen);
    }

    [Theory]
    [InlineData("file:///usr/bin/xterm")]
    [InlineData("--launch evil")]
    public void AForcedUpdateCannotBeClosedAndOpensNoHostileAddress(string address)
    {
        using var game = GameDriver.InLobby(_server, _traffic.Options);
        // The player is already in the lobby when the shop's answer demands an update, so the
        // dialog comes up in the middle of play.
        _traffic.Intercept = path => path == "shops" ? Traffic.Answer((int)ErrCode.SysAppUpdate) : null;
        OfferUpdate(address);

        game.Tap("shopBtn");
        game.UntilScreen(ViewNames.VersionUpdateView);
        // Neither the dialog's own close button nor a lobby tab behind it may offer a way around
        // the update.
        Assert.False(game.CanTap("closeBtn") || game.CanTap("normalBtn"));
        game.Tap("enterBtn");

        Assert.Empty(game.Devices.OpenedAddresses);
        Assert.True(game.ShowsKey("update_bad_address"));
        Assert.Equal(ViewNames.VersionUpdateView, game.TopScreen);
        game.SavePicture("update-forced");
    }

    /// <summary>
    /// Replaces the answer to later version checks; whether the update is forced depends on what
    /// makes the game check, not on this reply.
    /// </summary>
    private void OfferUpdate(string address) => _traffic.Reply(
        "checkversion", new RespCheckVersion { NeedUpdate = true, Content = "1. 新增三套词卡\n2. 画笔更顺滑了", Url = address });
}
