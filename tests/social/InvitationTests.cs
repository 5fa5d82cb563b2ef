using Msg;

namespace Tindaro.Tests;

public sealed class InvitationTests : SocialTest
{
    [Fact]
    public void AcceptingOneInvitationAfterAnotherDeletesTheOnesTapped()
    {
        var host = Server.NewPlayer(LongestName);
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
        Assert.Equal("3", Game.TextOf("InviteNumberText"));
        Game.SavePicture("invited-story");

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
            XGame.UserModel.InviteDict[EGameMode.GmNormal] = [new GameInfo()];
            XGame.SendEvent(GameEvents.UpdateInvite);
        });
        Assert.Single(Game.FindAll<InviteGameRecord>());

        Tap("TabBtns[2]");
        Game.Do(() =>
        {
            XGame.UserModel.InviteRoomList = [new RoomInfo { RoomId = 7 }];
            XGame.SendEvent(GameEvents.UpdateInvite);
            XGame.SendEvent(GameEvents.UpdateFanAndLike);
        });
        Assert.True(Game.ShowsKey("room_title", 7));
    }

    private RespGetInviteList Invitations(EGameMode mode) => Own().Post<RespGetInviteList>(new ReqGetInviteList { GameMode = mode });

    private string Invite(WirePlayer host, EGameMode mode)
    {
        var gameId = host.StartGame(mode);
        host.Post(new ReqInviteFollow { Mode = mode, GameId = gameId, UserId = Game.UserId });
        return gameId;
    }
}
