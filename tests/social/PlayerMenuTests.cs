/*
 * Checks the menu that opens on a player in the search results: following, unfollowing and
 * reporting, and how these carry over to other screens. The usual path is to search for a name,
 * open the menu with operateBtn, tap an action, and then compare the rows with the follow list and
 * blacklist on the server. Following and blocking exclude each other, so an action on one list
 * must also correct the other. The last test opens the menu directly at chosen points to check its
 * placement and its hold on the clock.
 */
using Kestrom;
using Msg;

namespace Tindaro.Tests;

public sealed class PlayerMenuTests : SocialTest
{
    [Fact]
    public void ASearchFindsPlayersWhoCanBeFollowedAndUnfollowed()
    {
        var friend = Server.NewPlayer("小蓝");
        // The second name starts with the first, so a search for the short name finds both
        // players. This player also follows the friend, which gives the two rows the distinct
        // counts 1 and 0.
        Server.NewPlayer("小蓝" + LongestName[2..]).Post(new ReqAddFollow { UserId = friend.UserId });
        Tap("searchBtn");
        // Blanks do not count as a search: the prompt is shown, not the message for a name that
        // nobody has.
        Search("  ");
        Assert.True(Game.ShowsKey("search_hint2"));
        Game.SavePicture("search-fresh");

        Search("查无此人");
        Assert.True(Game.ShowsKey("search_hint3"));

        Search("小蓝");
        Assert.Equal(["1", "0"], Game.FindAll<XSearchItem>().Select(row => row.followNumText.Text));
        Tap("operateBtn");
        Game.SavePicture("search-menu");
        Tap("followBtn");
        Assert.Equal(friend.UserId, Assert.Single(Own().Post<RespFollowList>(new ReqFollowList()).Users).UserId);
        // After a follow the menu must refuse followBtn and offer unfollowBtn, and the reverse
        // after an unfollow, without being reopened.
        Assert.False(Game.CanTap("followBtn"));

        Tap("unfollowBtn");
        Assert.Empty(Own().Post<RespFollowList>(new ReqFollowList()).Users);
        Assert.True(Game.CanTap("followBtn"));
    }

    [Fact]
    public void ScrolledSearchRowsShowTheCountsOfTheirOwnPlayer()
    {
        // Gives the names 同名10 to 同名27, enough to need scrolling. Just the last player has a fan,
        // so a row that kept the count of a player shown there earlier would put the 1 beside the
        // wrong name.
        var players = Enumerable.Range(10, 18).Select(i => Server.NewPlayer($"同名{i}")).ToList();
        Follow(players[^1]);
        Tap("searchBtn");
        Search("同名");
        Game.SavePicture("search-full");
        ScrollToEnd(1);

        Assert.Equal("同名27", Assert.Single(Game.FindAll<XSearchItem>(), row => row.followNumText.Text == "1").nameText.Text);
    }

    [Fact]
    public void AReportedPlayerIsNoLongerFollowedAndIsOnTheBlacklistUntilUnblocked()
    {
        Follow(Server.NewPlayer("捣蛋鬼"));
        Tap("searchBtn");
        Search("捣蛋鬼");
        Tap("operateBtn", "reportBtn");
        Game.Fill("input", "   ");
        Game.Tap("enterBtn");
        // No reason is ticked and the text is blank, so the report is refused. The message is
        // looked for before Settle lets more time pass.
        Assert.True(Game.ShowsKey("cant_none_reason"));
        Settle(Game);

        Tap("report_reason_abuse", "report_reason_scribble", "report_reason_advert", "report_reason_scribble");
        // Three times the longest name tests an overlong explanation; the report must still go
        // through and lead back to the menu.
        Game.Fill("input", LongestName + LongestName + LongestName);
        Game.SavePicture("report");
        Tap("enterBtn");
        Assert.Equal(ViewNames.IconSocialView, Game.TopScreen);
        // The report has ended the follow, so the menu offers following again.
        Assert.True(Game.CanTap("followBtn") && !Game.CanTap("unfollowBtn"));

        Tap("reportBtn");
        Game.Tap("enterBtn");
        // The reopened form must start empty. Had it kept the reasons of the first report, this
        // tap would have sent another one.
        Assert.True(Game.ShowsKey("cant_none_reason"));
        Settle(Game);

        Tap("cancelBtn", "bgBtn", "CloseBtn", "myCenterBtn");
        Assert.True(Game.ShowsKey("center_no_follows"));
        Game.SavePicture("center-follows-after-report");
        Assert.Empty(Own().Post<RespFollowList>(new ReqFollowList()).Users);
        Tap("BlockBtn");
        Assert.Equal("捣蛋鬼", Game.Find<XBlockItem>().NameText.Text);
        Game.SavePicture("center-blacklist");
        // On the blacklist tab this button lifts the block, after which both the screen and the
        // server must have an empty list.
        Tap("CancelBtn");
        Assert.True(Game.ShowsKey("center_no_blocked"));
        Assert.Empty(Own().Post<RespBlackList>(new ReqBlackList()).Users);
        Game.SavePicture("center-blacklist-empty");
    }

    [Fact]
    public void FollowingABlockedPlayerTakesThemOffTheBlacklist()
    {
        var rascal = Server.NewPlayer("捣蛋鬼");
        Own().Post(new ReqBlock { UserId = rascal.UserId, ReasonIds = { 0 } });
        Tap("myCenterBtn", "BlockBtn");
        Assert.Equal("捣蛋鬼", Game.Find<XBlockItem>().NameText.Text);

        // Both tabs are visited before the follow, so the client holds a loaded blacklist that the
        // follow has to correct.
        Tap("FollowBtn", "normalBtn", "searchBtn");
        Search("捣蛋鬼");
        Tap("operateBtn", "followBtn");
        Game.SavePicture("search-menu-followed-after-block");
        var own = XGame.UserModel;
        // Checked in the client's model before the centre is reopened, because reopening would
        // reload the lists and could hide a player who was in both.
        Assert.Empty(own.FollowList.Select(user => user.UserId).Intersect(own.BlockList.Select(user => user.UserId)));
        Tap("bgBtn", "CloseBtn", "myCenterBtn");
        Assert.Equal("捣蛋鬼", Game.Find<XFollowItem>().NameText.Text);
        Game.SavePicture("center-follows-after-block");
        Tap("BlockBtn");
        Assert.True(Game.ShowsKey("center_no_blocked"));
        Game.SavePicture("center-blacklist-after-follow");
        Assert.Empty(Own().Post<RespBlackList>(new ReqBlackList()).Users);
        Assert.Equal(rascal.UserId, Assert.Single(Own().Post<RespFollowList>(new ReqFollowList()).Users).UserId);
    }

    [Fact]
    public void FollowsUnfollowsAndReportsChangeTheFansShownHereAndInTheHeadersOfThePlayer()
    {
        using var friend = FindNewFriend("小蓝");
        Tap("operateBtn");

        (string[] Move, string Fans, Action Look)[] steps =
        [
            (["followBtn"], "1", OpenLobby),
            (["unfollowBtn"], "0", OpenCentre),
            (["followBtn"], "1", OpenLobby),
            (["reportBtn", "report_reason_abuse", "enterBtn"], "0", OpenCentre),
            (["followBtn"], "1", OpenLobby),
        ];
        // The menu stays open on this side for the whole loop, so a step needs no new search. The
        // friend switches between lobby and centre, so the steps must alternate as they do for the
        // header to be opened anew each time.
        foreach (var (move, fans, look) in steps)
        {
            Tap(move);
            Assert.Equal(fans, Game.Find<XSearchItem>().followNumText.Text);
            look();
            // The friend's own header must agree with the search row. A report counts as an
            // unfollow here, taking the fans from 1 back to 0.
            Assert.Equal(fans, friend.Find<XShowUser>().followedNumberText!.Text);
        }

        Game.SavePicture("search-fans-after-follow");
        friend.SavePicture("lobby-header-fans-after-follow");
        Tap("bgBtn", "CloseBtn");
        Game.Do(() => XGame.UIManager.Push(ViewNames.InviteListView));
        Settle(Game);
        Assert.Equal("1", Game.Find<XFollowItem>().FollowedNumberText.Text);
        Game.SavePicture("invite-list-fans-after-follow");

        void OpenLobby()
        {
            // Leaves the centre that the step before may have opened; the lobby is then shown
            // again to bring up its header anew.
            Tap(friend, "normalBtn");
            friend.Do(ScreenFlow.ShowLobby);
            Settle(friend);
        }

        void OpenCentre() => Tap(friend, "myCenterBtn");
    }

    [Fact]
    public void TheMenuOpensTowardsTheMiddleStaysOnTheScreenAndHoldsTimeOnlyWhileOpen()
    {
        (Vector2 Point, float PivotX)[] anchors =
            [(new(0, 0), 0), (new(1080, 1920), 1), (new(539, 900), 0), (new(540, 100), 1), (new(-300, 2500), 0), (new(1400, -50), 1)];
        // The side changes at 540, half of a width of 1080: x = 539 gives pivot 0, so the menu
        // extends to the right, and 540 gives pivot 1, so it extends to the left. The last two
        // points lie off the screen.
        foreach (var (point, pivotX) in anchors)
        {
            Game.Do(() =>
            {
                var anchor = Ui.Layers().Size(100);
                anchor.SetParent(Game.App.Root);
                anchor.Position = point;
                XGame.UIManager.Push(ViewNames.IconSocialView, XBundle.Create().SetValue(BundleKeys.RectTransform, anchor));
            });
            // The bundle carries an anchor but no player, so these taps have nobody to act on. The
            // menu must stay open and on top.
            Tap("followBtn", "reportBtn");

            var menu = Game.Find("menu");
            Assert.Equal((ViewNames.IconSocialView, new Vector2(pivotX, 1), 0), (Game.TopScreen, menu.Pivot, Clock.TimeScale));
            // Two opposite corners inside the safe area place the whole rectangle inside it, even
            // for an anchor such as (-300, 2500).
            Assert.True(Screen.SafeArea.Contains(menu.ScreenRect.Min) && Screen.SafeArea.Contains(menu.ScreenRect.Max));

            // Closes the menu in two ways, by popping it and by returning to the lobby, since time
            // must run again after either.
            Game.Do(pivotX == 0 ? XGame.UIManager.Pop : ScreenFlow.ShowLobby);
            Assert.Equal(1, Clock.TimeScale);
        }
    }
}
