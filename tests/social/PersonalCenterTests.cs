/*
 * Checks the personal centre, which holds the follow list, the blacklist and the collections,
 * together with the profile editor and the header that shows its result. Most tests prepare data
 * by direct requests, open the centre by taps, and compare the rows, the user model and the
 * server. Lists are loaded on opening and extended by scrolling, so data added behind the client's
 * back calls for a new visit. In the editor, a choice stays local until it is saved, and a save
 * should send just what differs from the current profile.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class PersonalCenterTests : SocialTest
{
    [Theory]
    [InlineData(100)]
    [InlineData(130)]
    public void TheFollowListPagesByHundredsToItsEnd(int count)
    {
        Tap("myCenterBtn");
        Assert.True(Game.ShowsKey("center_no_follows"));
        Game.SavePicture("center-follows-empty");
        for (var i = 0; i < count; i++)
        {
            // Indexes 28, 78 and 128 get the longest name. The first and last players keep names
            // of their own, which the search for a single row by name further down depends on.
            Follow(Server.NewPlayer(i % 50 == 28 ? LongestName : $"画友{i}"));
        }

        Tap("normalBtn", "myCenterBtn");
        Game.SavePicture("center-follows");
        // Both counts give 100 here, because opening the list loads the first page and the rest
        // waits for scrolling.
        Assert.Equal(100, XGame.UserModel.FollowList.Count);
        ScrollToEnd(3);

        var follows = XGame.UserModel.FollowList;
        // The number of distinct ids is compared too, since pages that overlapped could reach the
        // right total with repeated players.
        Assert.Equal((count, count), (follows.Count, follows.DistinctBy(user => user.UserId).Count()));
        var last = Game.FindAll<XFollowItem>().Single(row => row.NameText.Text == follows[^1].Name);
        // The id is taken before the tap, because the unfollowing may change the list that follows
        // refers to.
        var dropped = follows[^1].UserId;
        Game.Tap(last.CancelBtn.Object);
        Game.UntilIdle();
        Assert.Equal([false], Own().Post<RespCheckFollow>(new ReqCheckFollow { UserIds = { dropped } }).Status);
        // The server no longer counts the follow, yet the row stays in view, so a player dropped
        // by mistake can still be found there.
        Assert.True(Game.Shows(follows[^1].Name));
    }

    [Fact]
    public void ATabDoesNotShowWhatWasCachedBeforeThisVisit()
    {
        Follow(Server.NewPlayer("小蓝"));
        // This visit fills the client's lists while just one player is followed. The second follow
        // is then posted directly, so a tab drawn from the old data would lack it.
        Tap("myCenterBtn", "BlockBtn", "normalBtn");
        Follow(Server.NewPlayer("小红"));
        Tap("searchBtn");
        Search("小红");
        Tap("CloseBtn", "myCenterBtn", "FollowBtn");

        // Both sides are in ordinal order, so the test checks which players are listed and not how
        // the list arranges them.
        Assert.Equal(["小红", "小蓝"], Game.FindAll<XFollowItem>().Select(row => row.NameText.Text).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void CollectionsListEachModePageToTheirEndAndOpenTheirGames()
    {
        Tap("myCenterBtn", "collectBtn");
        Assert.True(Game.ShowsKey("center_no_collections"));
        Game.SavePicture("center-collections-empty");
        var artist = Server.NewPlayer("小蓝");
        // The numbers differ by mode, so a tab that showed another mode's games would be caught.
        // The 25 master works also need scrolling before the model holds them all.
        foreach (var (mode, count) in new[] { (EGameMode.GmNormal, 6), (EGameMode.GmStory, 2), (EGameMode.GmDrawMaster, 25) })
        {
            for (var i = 0; i < count; i++)
            {
                Own().Post(new ReqCollect { GameId = artist.StartGame(mode, $"习作{i}") });
            }
        }

        Tap("m_storyTabBtn");
        // The latest collected comes first, so index 1 stands before index 0.
        Assert.Equal(["习作1", "习作0"], Game.FindAll<OneGameRecord>().Select(row => row.nameText.Text));
        Game.SavePicture("center-collections-story");
        Tap("m_nomalTabBtn");
        Assert.Equal(6, Game.FindAll<OneGameRecord>().Count);
        Game.SavePicture("center-collections-normal");
        Tap("m_masterTabBtn");
        Game.SavePicture("center-collections-master");
        ScrollToEnd(4);
        Assert.Equal((25, 1), (XGame.UserModel.MasterCollectList.Count, XGame.UserModel.CurPage));

        Game.Tap(Game.FindAll<MasterCollectItem>()[^1].Object);
        Game.UntilScreen(ViewNames.MasterReplayView);
        Game.Do(ScreenFlow.ShowLobby);
        Settle(Game);
        // Once the replay is left, the newest master work, index 24 of 25, must be in view.
        Assert.True(Game.Shows("习作24"));
    }

    [Fact]
    public void TheLobbyCanOpenTheCentreAtAnyPageAndAsksForTheCollectionsOnce()
    {
        // Pairs a requested page with the button that must be highlighted. Page -1 is expected to
        // lead to the same page as 2.
        var pages = new[] { (3, "wordCardBtn"), (1, "collectBtn"), (2, "dressBtn"), (-1, "dressBtn"), (0, "interactionBtn") };
        foreach (var (page, button) in pages)
        {
            var asked = Traffic.Sent("collectgames").Count;
            Game.Do(new GotoPersonalCenter { page = page }.Go);
            Settle(Game);
            Assert.Equal(Theme.Sun, Game.Find(button).Require<Box>().Color);
            // Opening the centre costs one request for collections, even on a page that shows
            // none; the count is taken afresh for each page.
            Assert.Equal(asked + 1, Traffic.Sent("collectgames").Count);
            Game.SavePicture($"center-page{page}");
        }
    }

    [Fact]
    public void AClickMeantForTheLobbysTabThatLandsOnTheOpeningEditorChoosesTheCatWhichTheSaveThenGivesWithTheName()
    {
        Game.Do(() => XGame.SendCommand<XChangeAvatarMsgCommand>("local_5"));
        Settle(Game);
        // The tab's position has to be recorded while the lobby is showing, because the tap is
        // made at that spot after the editor has opened over it.
        var tab = Game.FindAll<Label>().First(label => label.Text == "进行中").Object.ScreenRect.Center;

        // A second click soon after the one on the header, meant for the tab, or for another window at the same spot.
        Game.Tap("OnOpenUserInfoView");
        Game.Frames(9);
        Game.TapAt(tab);
        Game.Frames(2);
        // Item i + 1 in the editor stands for avatar local_i, so index 1 is local_0, the cat that
        // the save must store.
        var cat = Game.FindAll<XChangIconItem>()[1];
        Assert.True(cat.m_selectImg.Object.Active);
        // The header still shows avatar 5: the stray click has marked a choice in the editor but
        // changed nothing outside it.
        Assert.Same(Resources.Require<Texture>(XCSExtension.LocalAvatarPath(5)), Game.Find<XShowUser>().icon.Texture);
        Game.SavePicture("profile-cat-chosen-by-a-stray-click");

        Game.Fill("m_input", "悠闲考拉");
        Tap("OnOkClick");
        Assert.Equal(("悠闲考拉", "local_0"), (XGame.UserModel.User.Name, XGame.UserModel.User.AvatarUrl));
    }

    [Fact]
    public void AnAvatarThatTheServerTookWhileItsAnswerWasLostShowsInTheHeaderAsSoonAsTheNextLoginGivesIt()
    {
        var avatar = XGame.UserModel.User.AvatarUrl;
        // Picks an avatar that surely differs from the present one: 1 if the player has local_0,
        // otherwise 0. Choosing the same one again would prove nothing.
        var other = avatar == "local_0" ? 1 : 0;

        // The server takes the change, and its window is closed before it answers.
        var own = Own();
        Traffic.Intercept = path => path == "changeavatar"
            ? Task.Run(HttpResponseMessage () =>
            {
                // The change is really made on the server before the exception is thrown, so the
                // client sees a failure although the server has the new avatar. For other paths
                // the interceptor returns null and does not step in.
                own.Post(new ReqChangeAvatar { Avatar = $"local_{other}" });
                throw new HttpRequestException("The server's window was closed before it answered.");
            })
            : null;
        Tap("OnOpenUserInfoView");
        Game.Tap(Game.FindAll<XChangIconItem>()[other + 1].Object);
        Tap("OnOkClick");
        Game.TapKey("confirm");
        Traffic.Intercept = _ => null;
        // Without an answer the client must keep the old avatar, so client and server now
        // disagree, which is the state the rest of the test needs.
        Assert.Equal(avatar, XGame.UserModel.User.AvatarUrl);

        // The next login gives the avatar that the server has: from its first frame, the lobby's header shows it, and so
        // does the editor, whose save then changes the name alone.
        Game.Do(() =>
        {
            // The bad token goes into both the stored copy and the header of the running session.
            // The user info command is then refused, and the player has to log in again.
            ProtectedStore.Set(XNetHeader.Token, "revoked");
            XNetHeader.Set(Game.UserId, "revoked");
            XGame.SendCommand<XUserInfoMsgCommand>();
        });
        Game.UntilScreen(ViewNames.PopUpView);
        Game.TapKey("confirm");
        Game.TapKey("start_login");
        // The texture is read as soon as the start screen is on top and before Settle runs, so a
        // header that was corrected a little later would fail.
        Game.Until(() => Game.TopScreen == ViewNames.StartView);
        var header = Game.Find<XShowUser>().icon.Texture;
        Assert.Equal($"local_{other}", XGame.UserModel.User.AvatarUrl);
        Assert.Same(Resources.Require<Texture>(XCSExtension.LocalAvatarPath(other)), header);

        Settle(Game);
        Tap("OnOpenUserInfoView");
        Assert.True(Game.FindAll<XChangIconItem>()[other + 1].m_selectImg.Object.Active);
        Game.Fill("m_input", "改个名字");
        Tap("OnOkClick");
        // At most one avatar change may have been sent, the one whose answer was lost. The save
        // after the login must not add a second.
        Assert.Empty(Traffic.Sent("changeavatar").Skip(1));
        Assert.Equal(("改个名字", $"local_{other}"), (own.Post<RespLoginByToken>(new ReqLoginByToken { Token = own.Token }).User.Name, XGame.UserModel.User.AvatarUrl));
    }

    [Fact]
    public void TheProfileChangesOnlyWhatThePlayerChanged()
    {
        // Gives the editor an extra avatar address with no picture behind it, so the steps below
        // also run with an image that cannot be loaded.
        Game.Do(() => XGame.UserModel.m_taptapAvatarUrl = Server.Address + "/no-such-avatar.png");
        var avatar = XGame.UserModel.User.AvatarUrl;
        var other = avatar == "local_0" ? 1 : 0;
        Tap("myCenterBtn", "OnEditorBtnClick");
        Game.Tap(Game.FindAll<XChangIconItem>()[other + 1].Object);
        Game.Fill("m_input", "反悔了");
        // Closing the editor must discard both the avatar and the name just entered. Saving
        // straight after reopening it then has nothing to send.
        Tap("OnCloseClick", "OnEditorBtnClick");
        Game.Tap("OnOkClick");
        // Game.Tap is followed at once by this check, so the mask of a request that had been
        // started would still be open.
        Assert.False(XNetMaskView.IsOpen());

        Tap("OnEditorBtnClick");
        Game.Fill("m_input", LongestName);
        Tap("OnOkClick");
        // The name is cut to its first 12 characters, and the avatar that was tapped and then
        // abandoned must not have come along with it.
        Assert.Equal((LongestName[..12], avatar), Profile());

        Tap("OnEditorBtnClick");
        Game.Tap(Game.FindAll<XChangIconItem>()[other + 1].Object);
        Game.SavePicture("profile");
        Tap("OnOkClick");
        Assert.Equal((LongestName[..12], $"local_{other}"), Profile());

        // A name of blanks counts as none.
        var renames = Traffic.Sent("changename").Count;
        Tap("OnEditorBtnClick");
        Game.Fill("m_input", "   ");
        // While the field holds blanks alone, the preview keeps the current name, and the save
        // closes the editor without sending a rename.
        Assert.Equal(LongestName[..12], Game.TextOf("m_nameTxt"));
        Tap("OnOkClick");
        Assert.Equal((ViewNames.StartView, LongestName[..12]), (Game.TopScreen, Game.Find<XShowUser>().name.Text));
        Assert.Equal(renames, Traffic.Sent("changename").Count);

        (string, string) Profile()
        {
            // Reads the profile as a new player who searches for it, so the result comes from the
            // server and not from the client's own model.
            var seen = Server.NewPlayer().Post<RespSearchUser>(new ReqSearchUser { Name = LongestName[..12] }).Users.Single();
            return (seen.Name, seen.AvatarUrl);
        }
    }

    [Fact]
    public void TheHeaderShowsHowManyLikesAreNew()
    {
        Tap("myCenterBtn");
        // The growth is the new total less the one shown before: going from 5 to 8 gives +3, and
        // setting 8 again clears it. The first total shows no growth, having nothing to be
        // compared with.
        foreach (var (likes, growth) in new[] { (5, ""), (8, "（+3）"), (8, "") })
        {
            Game.Do(() => XGame.UserModel.LikeCount = likes);
            Assert.Equal(($"{likes}", growth), (Game.TextOf("likeNum"), Game.TextOf("plusLikeNum")));
        }
    }
}
