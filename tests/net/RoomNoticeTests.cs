/*
 * Plays room notices from the server into a running client and checks what the player then sees.
 * Each test enters a room on a NetStage, and most pass messages through Notice, which empties the
 * recorded events before it delivers one. The assertions then compare those events, the stack of
 * screens and the shared XGame models. The last test drives the same client code from ConfigSO's
 * developer settings instead. The test framework builds a new instance for each case, so no case
 * inherits another's stage.
 */
using CsCheck;
using Google.Protobuf;
using Msg;

namespace Tindaro.Tests;

public sealed class RoomNoticeTests : IDisposable
{
    private readonly NetStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The line depends on the answer as well as on the end type. A timeout with "" says that no
    /// word was chosen, and giving up with " " drops the answer clause, so a blank answer must not
    /// appear between the quotation marks.
    /// </summary>
    [Theory]
    [InlineData(BattleDrawEndType.Success, "猫", "RealtimeSuccess", "我 猜对了！答案是「猫」")]
    [InlineData(BattleDrawEndType.Timeout, "猫", "RealtimeTimeOut", "时间到，没人猜中，答案是「猫」")]
    [InlineData(BattleDrawEndType.Timeout, "", "RealtimeTimeOut", "时间到，画手没有选词")]
    [InlineData(BattleDrawEndType.GiveUp, "猫", "RealtimeGiveUp", "安 放弃了作画，答案是「猫」")]
    [InlineData(BattleDrawEndType.GiveUp, " ", "RealtimeGiveUp", "安 放弃了作画")]
    public void ATurnEndsWithItsEventThenItsLineAndThenNoDrawer(BattleDrawEndType type, string answer, string raised, string line)
    {
        _game.EnterRoom();
        Notice(ESCRoomMsg.ScBeginDrawOnMate, new SCBeginDrawOnMate { UserId = "ann" });
        Notice(ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = type, Answer = answer, WinUserId = NetStage.OwnId });
        // Notice cleared the events of the turn's beginning, so this exact list belongs to
        // ScEndDraw alone. The order counts too: first the event for the ending, then the chat
        // line, then the refresh of the players.
        Assert.Equal([(raised, null), (GameEvents.RealtimeChat, line), (GameEvents.UpdateUserInfo, null)], _game.Events);
        Assert.Equal("", XGame.RealtimeModel.CurrentDrawerId);
    }

    [Fact]
    public void TheDrawerLeavesWhateverWasOpenAndSendsEachStepOnce()
    {
        var link = _game.EnterRoom();
        XGame.UserModel.TimeDiff = 30;
        // A position left over from an earlier turn. If the new turn did not reset it, the two
        // steps sent below would count as already sent and the first message would lack them.
        XGame.RealtimeModel.LastPushDrawIndex = 5;
        _game.Do(() => XGame.UIManager.Push(ViewNames.ReportView));
        Notice(ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster());
        // Both the room screen and the report above it have gone. The two drawing screens replace
        // the stack instead of being pushed onto it.
        Assert.Equal("DrawView SelectView", _game.Screens);
        // TimeDiff is 30, so the start time is the wall clock less 30 seconds, in UTC.
        Assert.Equal(_game.WallClock.Now.AddSeconds(-30).UtcDateTime, XGame.RealtimeModel.GameStartTime);

        // The answer to a report that was in flight must not close the word choice.
        _game.Ask<XBlockCommand>("ann", new List<int> { 1 }, "");
        Assert.Equal("DrawView SelectView", _game.Screens);

        var drawing = new Draw { Datas = { new DrawItem { Color = 1 }, new DrawItem { Color = 2 } } };
        _game.Ask<XCSMasterDrawMsgCommand>(drawing);
        // The same drawing grows from two steps to three. The second command must send just the
        // step added since the first, which gives the runs [1, 2] and [3].
        drawing.Datas.Add(new DrawItem { Color = 3 });
        _game.Ask<XCSMasterDrawMsgCommand>(drawing);
        // The frames arrive on the server's own threads, so the test waits for both before it
        // reads them.
        _game.Until(() => link.Received(ECSRoomMsg.CsMasterDraw).Count == 2);
        var runs = link.Received(ECSRoomMsg.CsMasterDraw).Select(body => Wire.Parse<CSMasterDraw>(body).Draws);
        Assert.Equal([[1, 2], [3]], runs.Select(run => run.Select(step => step.Color)));

        // This sender is not among the room's members, so no name is found and the chat line shows
        // "？" in its place. The braces are there to show that a guess is passed on literally.
        Notice(ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { UserId = "stranger", Word = "{狗}" });
        Assert.Equal([(GameEvents.RealtimeDanmu, "{狗}"), (GameEvents.RealtimeChat, "?：{狗}")], _game.Events);
        Notice(ESCRoomMsg.ScEndDraw, new SCEndDraw());
        Assert.Equal("RealtimeView", _game.Screens);
    }

    /// <summary>
    /// Feeds one random sequence of 500 notices to a single room, so each notice meets whatever
    /// state the earlier ones left. The screen is checked after each step, which makes a failure
    /// point at the notice that caused it.
    /// </summary>
    [Fact]
    public void NoticesInAnyOrderAboutAnybodyLeaveThePlayerOnTheScreenOfTheirRole()
    {
        _game.EnterRoom();
        // The id is drawn first and then shared by the messages that name a player: oneself, a
        // member, somebody unknown or nobody. ScBeginDrawOnMate swaps the player's own id for
        // "ann", because one's own turn is announced by ScBeginDrawOnMaster. The end type is cast
        // from the id's length, so "ann" gives 3 and "stranger" gives 8.
        var notice = Gen.OneOf(NetStage.OwnId, "ann", "stranger", "").SelectMany(id => Gen.OneOf<(ESCRoomMsg, IMessage)>(
            (ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster()),
            (ESCRoomMsg.ScBeginDrawOnMate, new SCBeginDrawOnMate { UserId = id == NetStage.OwnId ? "ann" : id }),
            (ESCRoomMsg.ScMasterSelectWordOver, new SCMasterSelectWordOver()),
            (ESCRoomMsg.ScMasterDraw, new SCMasterDraw { Draws = { new DrawItem() } }),
            (ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { UserId = id }),
            (ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = (BattleDrawEndType)id.Length, WinUserId = id }),
            (ESCRoomMsg.ScUpdateScore, new SCUpdateScore { PlayerScore = { [id] = 1 } }),
            (ESCRoomMsg.ScUserJoin, new SCUserJoin { User = id == "" ? new BattleUserInfo() : NetStage.Member(id, id) }),
            (ESCRoomMsg.ScUserJoin, new SCUserJoin()),
            (ESCRoomMsg.ScUserLeave, new SCUserLeave { UserId = id })));
        foreach (var (function, message) in notice.Array[500].Single())
        {
            Notice(function, message);
            // The expected screen follows from the drawer in the model, so this checks that model
            // and screen agree, not who ought to be drawing.
            var isDrawer = XGame.RealtimeModel.CurrentDrawerId == NetStage.OwnId;
            Assert.Equal(isDrawer ? "DrawView SelectView" : "RealtimeView", _game.Screens);
        }
    }

    [Fact]
    public void AMemberWhoJoinsTwiceSitsTwiceButIsLikedAndReportedOnce()
    {
        _game.EnterRoom();
        var twice = new BattleUserInfo { User = new UserInfo { UserId = "bob", Name = "鲍勃" }, IsLike = true, IsBlock = true };
        Notice(ESCRoomMsg.ScUserJoin, new SCUserJoin { User = twice });
        Notice(ESCRoomMsg.ScUserJoin, new SCUserJoin { User = twice });

        // The list of seats keeps both entries for "bob", while the likes and blocks below hold
        // his id once although both notices carried the flags.
        Assert.Equal(["me", "ann", "bob", "bob"], XGame.RealtimeModel.RoommateList.Select(member => member.User.UserId));
        Assert.Equal(("bob", "bob"), (Assert.Single(XGame.GameModel.SelfHasLike), Assert.Single(XGame.GameModel.Blocks)));
        Assert.Equal([(GameEvents.UpdateUserInfo, null)], _game.Events);
    }

    /// <summary>
    /// Code 752 has its text under the general prefix "net_error_" plus the number, whereas 800
    /// maps to a key of its own. Neither may close the room's screen or its connection.
    /// </summary>
    [Theory]
    [InlineData(752, "net_error_752")]
    [InlineData(800, "realtime_hint10")]
    public void AMinorRoomErrorIsOnlyAToast(int code, string key)
    {
        _game.EnterRoom();
        Notice(ESCRoomMsg.ScError, new Common { ErrCode = code });
        Assert.Equal(("RealtimeView", true), (_game.Screens, _game.Shows(Texts.Get(key))));
        Assert.True(XGame.NetManager.RoomClient?.IsOpen);
    }

    [Fact]
    public void TheDeveloperSettingsPlayARoomWithoutAServerOnceSwitchedOn()
    {
        var config = _game.Get(() => ConfigSO.Load("""
            { "IsMock": true, "PlayerJoinPlayerId": "new", "PlayerJoinIsLike": true, "UpdateScoreScoreList": [0, 8],
              "BeginDrawOnMateIndex": 1, "PlayerLeavePlayerIndex": 1, "BeginDrawOnMasterWordList": ["猫", "狗"],
              "GuestWord_Content": "虎", "EndDrawEndType": "Success", "SendDrawItem_Index": 2 }
            """));
        // The JSON asks for IsMock, yet loading leaves it off. The mock has to be switched on in
        // code, as the next line does.
        Assert.False(config.IsMock);
        config.IsMock = true;
        _game.Ask<XDispatchRoomMsgCommand>(0, XDispatchRoomMsgCommand.PlayRealtimeType.QuickStart);
        // The actions run one after the other, and their order matters: the drawing step needs a
        // turn to have begun, and the scores go to the seats as they stand after the join.
        Array.ForEach<Action>([config.PlayerJoin, config.UpdateScore, config.BeginDrawOnMate, config.SendDrawItem], _game.Do);

        var room = XGame.RealtimeModel;
        Assert.Equal(("RealtimeView", false, 1234), (_game.Screens, _game.IsMasked, XGame.GameModel.RoomId));
        // The score list [0, 8] has two entries for five seats, so the second player gets 8 and
        // the seats beyond the list stay at 0.
        Assert.Equal([0, 8, 0, 0, 0], room.RoommateList.Select(member => member.Score));
        Assert.Equal("new", XGame.GameModel.SelfHasLike.Single());
        Assert.Equal(_game.Get(() => Draw.Parser.ParseJson(Resources.Require<string>("test")).Datas[2]), room.DrawItemList.Single());

        // The leaving index and the drawing index are both 1, so the player who leaves is the
        // current drawer. That is why the drawer becomes empty as the seats drop from five to
        // four.
        _game.Do(config.PlayerLeave);
        Assert.Contains((GameEvents.RealtimeDrawerLeave, "玩家2"), _game.Events);
        Assert.Equal(("", 4), (room.CurrentDrawerId, room.RoommateList.Count));

        Array.ForEach<Action>([config.BeginDrawOnMaster, config.MasterSelectWordOver, config.GuestWord], _game.Do);
        Assert.Equal(("DrawView SelectView", "1"), (_game.Screens, XGame.GameModel.Words[1].Id));
        // The test does not clear the events between these actions, so it looks for single entries
        // instead of comparing the whole list.
        Assert.Contains((GameEvents.RealtimeSelectOver, null), _game.Events);
        Assert.Contains((GameEvents.RealtimeDanmu, "虎"), _game.Events);

        _game.Do(config.EndDraw);
        Assert.Equal(("RealtimeView", "mock1"), (_game.Screens, room.WinUserId));
        Assert.Contains((GameEvents.RealtimeSuccess, null), _game.Events);
        // The whole round went by without one HTTP request reaching the peer.
        Assert.Empty(_game.Peer.Posts);
    }

    /// <summary>
    /// Delivers one notice inside the game's own loop. Clearing first means that after several
    /// calls Events holds what the last one raised, so a test that cares about an earlier notice
    /// must assert before sending the next.
    /// </summary>
    private void Notice(ESCRoomMsg function, IMessage message)
    {
        _game.Events.Clear();
        _game.Do(() => FakeNotice.Send(function, message));
    }
}
