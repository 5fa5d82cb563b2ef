/*
 * Checks game invitations from both ends, comparing what the client shows with what the test
 * server holds. Where the player invites, a second driver, friend, takes the guest's side and must
 * end up in the same game or room. Where the player is invited, Invite plants invitations on the
 * server, button taps use them up, and Invitations reads back what is left. One test bypasses the
 * server and puts incomplete records straight into the user model. Requests posted through Own act
 * as the player outside the user interface, so their answers do not depend on what the client has
 * cached.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class InvitationTests : SocialTest
{
    [Fact]
    public void APlayerWhoWasFoundFollowedAndInvitedPlaysTheNextTurn()
    {
        using var friend = FindNewFriend("小蓝");
        Tap("operateBtn", "followBtn", "bgBtn", "CloseBtn");

        // The game is started by a direct request, so the client has to load it through the review
        // command before its share button can be reached.
        var gameId = Own().StartGame();
        Game.Do(() => XGame.SendCommand<XReviewCommand>(gameId));
        Settle(Game);
        Tap("shareBtn", "CancelBtn", "ShareBtn");
        // A link closes with the game id and then the share type, each in brackets, so a game "g1"
        // shared for playing ends in "[g1][Play]".
        Assert.EndsWith($"[{gameId}][Play]", Game.Devices.ClipboardText);
        Tap(StandInTemplates.CloseShareName, "CloseBtn");
        Assert.Equal(ViewNames.ReplayView, Game.TopScreen);

        Tap(friend, "inviteBtn", "checkBtn");
        friend.UntilScreen(ViewNames.GuessView);
        friend.Until(() => friend.CanTap("input"));
        friend.Fill("input", "大老虎");
        Tap(friend, "enterBtn");
        // The last record of the review must be the friend's turn, which proves that the guess
        // reached the game that was shared and not another one.
        var turn = Own().Post<RespReview>(new ReqReview { GameId = gameId }).Record.Datas[^1];
        Assert.Equal(("小蓝", "大老虎"), (turn.User.Name, turn.Word));

        // The turn has been played, so back in the lobby no invitation number may remain at all,
        // not even a zero.
        friend.Do(ScreenFlow.ShowLobby);
        Assert.Empty(friend.FindAll("InviteNumberText"));
    }

    [Fact]
    public void AnInvitationFromALiveRoomSeatsTheGuestInIt()
    {
        using var friend = GameDriver.InLobby(Server);
        Game.Do(() => XGame.SendCommand<XDispatchRoomMsgCommand>(0, XDispatchRoomMsgCommand.PlayRealtimeType.CreateRoom, "1234"));
        Game.UntilScreen(ViewNames.RealtimeView);
        // The room was requested with id 0, so its real id is known to the test only after the
        // live screen has opened.
        var roomId = XGame.GameModel.RoomId;
        Tap("inviteBtn");
        // Nobody is followed yet, so the list must say so and refuse the share button.
        Assert.True(Game.ShowsKey("invite_nobody") && !Game.CanTap("ShareBtn"));
        Game.SavePicture("invite-list-empty");

        Own().Post(new ReqAddFollow { UserId = friend.UserId });
        // The follow was posted behind the client's back while the list was open; closing and
        // reopening makes the list load it before a row button is tapped.
        Tap("CloseBtn", "inviteBtn", "CancelBtn");
        Tap(friend, "inviteBtn", "TabBtns[2]");
        // Two drivers are alive here, so the host's name is fetched through Game.Get; it is
        // friend's screen that has to show it.
        Assert.True(friend.Shows(Game.Get(() => XGame.UserModel.User.Name)));
        friend.SavePicture("invited-room");
        friend.Tap("checkBtn");
        friend.UntilScreen(ViewNames.RealtimeView);

        Assert.Equal(roomId, XGame.GameModel.RoomId);
        Assert.Empty(XGame.UserModel.InviteRoomList);
    }

    [Fact]
    public void TheListToInviteFromPagesPastAHundredFollows()
    {
        // Indexes run from 0 to 102, three more than a hundred, and index 1 gets the longest name
        // to strain the layout. Seeing number 102 after the scrolling proves that the later rows
        // were loaded.
        for (var i = 0; i < 103; i++)
        {
            Follow(Server.NewPlayer(i == 1 ? LongestName : $"画友{i}"));
        }

        Game.Do(() => XGame.UIManager.Push(ViewNames.InviteListView));
        Settle(Game);
        Game.SavePicture("invite-list");
        ScrollToEnd(2);
        Assert.True(Game.Shows("画友102"));

        Tap("CloseBtn");
        // A reopened list must start from its beginning again, with number 0 in view, and not
        // where the last scrolling ended.
        Game.Do(() => XGame.UIManager.Push(ViewNames.InviteListView));
        Settle(Game);
        Assert.True(Game.Shows("画友0"));
    }

    [Fact]
    public void AcceptingOneInvitationAfterAnotherDeletesTheOnesTapped()
    {
        var host = Server.NewPlayer(LongestName);
        // ToList runs the three invitations once and in order. Left lazy, the query would start
        // new games each time it was enumerated.
        var games = Enumerable.Range(0, 3).Select(_ => Invite(host, EGameMode.GmNormal)).ToList();

        // With the turns taken by others, the screen stays open between taps.
        games.ForEach(id => Server.NewPlayer().Post(new ReqJoinTargetGame { GameId = id }));
        Tap("inviteBtn");
        Game.SavePicture("invited-normal");
        for (var i = 0; i < 2; i++)
        {
            Tap("checkBtn");
            Game.TapKey("back");
        }

        // Two taps out of three use up games[1] and games[2]. The server's list, the rows on the
        // screen and the number in the lobby must agree that just games[0] is left.
        Assert.Equal(games[0], Assert.Single(Invitations(EGameMode.GmNormal).Datas).GameId);
        Assert.Single(Game.FindAll<InviteGameRecord>());
        Assert.Equal("1", Game.TextOf("InviteNumberText"));
    }

    [Fact]
    public void IgnoringEmptiesOneTabOnly()
    {
        var host = Server.NewPlayer("小蓝");
        Invite(host, EGameMode.GmNormal);
        Invite(host, EGameMode.GmStory);
        Invite(host, EGameMode.GmStory);
        Tap("inviteBtn", "TabBtns[1]");
        // The number sums the modes: one normal and two story invitations give 3, whichever tab is
        // open.
        Assert.Equal("3", Game.TextOf("InviteNumberText"));
        Game.SavePicture("invited-story");

        // The two taps match the two story invitations. Afterwards the story tab is empty, the
        // normal invitation is untouched and the number falls from 3 to 1.
        Tap("ignoreBtn", "ignoreBtn");
        Assert.True(Game.ShowsKey("invited_none"));
        Assert.Equal((1, 0), (Invitations(EGameMode.GmNormal).Datas.Count, Invitations(EGameMode.GmStory).Datas.Count));
        Assert.Equal("1", Game.TextOf("InviteNumberText"));
        Game.SavePicture("invited-empty");
    }

    [Fact]
    public void RowsSurviveAGameWithoutATurnAndARoomWithoutMembers()
    {
        Tap("inviteBtn");
        Game.Do(() =>
        {
            // The model is overwritten with a game that has no turns, and the event makes the open
            // list redraw from it. The row must still be built, without a turn to take its details
            // from.
            XGame.UserModel.InviteDict[EGameMode.GmNormal] = [new GameInfo()];
            XGame.SendEvent(GameEvents.UpdateInvite);
        });
        Assert.Single(Game.FindAll<InviteGameRecord>());

        Tap("TabBtns[2]");
        Game.Do(() =>
        {
            XGame.UserModel.InviteRoomList = [new RoomInfo { RoomId = 7 }];
            XGame.SendEvent(GameEvents.UpdateInvite);
            // The counts event is raised as well, because redrawing the counts must also cope with
            // a room that has no member to show them for.
            XGame.SendEvent(GameEvents.UpdateFanAndLike);
        });
        Assert.True(Game.ShowsKey("room_title", 7));
    }

    private RespGetInviteList Invitations(EGameMode mode) => Own().Post<RespGetInviteList>(new ReqGetInviteList { GameMode = mode });

    private string Invite(WirePlayer host, EGameMode mode)
    {
        // The game has to exist first, since the invitation carries its id. The id is returned so
        // that a test can tell which invitation is left.
        var gameId = host.StartGame(mode);
        host.Post(new ReqInviteFollow { Mode = mode, GameId = gameId, UserId = Game.UserId });
        return gameId;
    }
}
