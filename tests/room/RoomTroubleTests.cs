/*
 * Puts a player into awkward moments of a room, such as refusals, turns that begin or end under an
 * open dialog, lost connections and notices out of order, and checks that play can go on. Most
 * tests bring about the trouble, then call AssertSettled to see that one screen is left and time
 * runs, and often take a further step such as drawing or creating a room. Who draws first depends
 * on who was seated first, so the order of Seat and QuickStart matters. Relay stands in for a
 * connection that goes silent without closing.
 */
using Msg;

namespace Tindaro.Tests;

/// <summary>Whatever happens, the player ends in the room or in the lobby, and can play on.</summary>
public sealed class RoomTroubleTests : RoomTest
{
    [Fact]
    public void APlayerWhoIsTurnedAwayIsToldWhyAndCanTryAgain()
    {
        var game = Launch();
        var roomId = Keep(Server.NewPlayer().CreateRoom("1234")).RoomId;
        // Six quick-match members fill one room, and the first one's RoomId identifies it.
        var fullId = Enumerable.Range(0, 6).Select(number => Seat($"客人{number}")).ToList()[0].RoomId;
        (int, string, string)[] attempts = [(roomId, "4321", "net_error_804"), (7, "", "net_error_801"), (fullId, "", "net_error_802")];
        // The attempts are a wrong password, a room that does not exist and a full room. Each must
        // end on the join screen again, from where the right password still works.
        foreach (var (id, password, reason) in attempts)
        {
            game.JoinRoom(id, password);
            Assert.True(game.ShowsKey(reason), reason);
            game.TapKey("confirm");
            Assert.Equal(ViewNames.JoinRoomView, game.TopScreen);
        }

        game.JoinRoom(roomId, "1234");
        AssertSettled(game, ViewNames.RealtimeView);
    }

    [Theory]
    [InlineData("exitBtn")]
    [InlineData("inviteBtn")]
    [InlineData("seat")]
    [InlineData("reportBtn")]
    public void TheOwnTurnBeginsWhateverLiesOverTheRoom(string opener)
    {
        // Launch only reaches the lobby, while Seat enters the room at once. The host therefore
        // draws first and the game second.
        var (game, other) = (Launch(), Seat(Host));
        game.QuickStart();
        Server.EndBreak();
        game.UntilChat("player_start_draw", Host);
        game.Tap(opener);
        game.UntilIdle();
        // Keeps whichever screen the button opened, as it differs from case to case.
        var cover = game.TopScreen;
        Assert.NotEqual(ViewNames.RealtimeView, cover);

        other.GiveUp();
        game.UntilChat("realtime_hint11", Host);
        game.Seconds(0.6);
        // The end of the host's turn must leave the open screen alone, though the picture beneath
        // it shrinks for the banner.
        Assert.Equal((cover, new Vector2(0.5f)), (game.TopScreen, game.Find("pic").Scale));

        Server.EndBreak();
        game.ChooseWord();
        // Nobody has closed the covering screen, so the start of the own turn must have removed
        // it.
        AssertSettled(game, ViewNames.DrawView);
        game.Stroke((100, 100), (200, 200));
        Assert.Single(other.Next<SCMasterDraw>().Draws);
    }

    [Theory]
    [InlineData("words")]
    [InlineData("stroke")]
    [InlineData("customColorBtn")]
    [InlineData("clearBtn")]
    [InlineData("backBtn")]
    public void TheOwnTurnEndsWhateverTheDrawerIsBusyWithAndTheNextStartsClean(string busyWith)
    {
        var game = Launch();
        game.QuickStart();
        // Seated after the game, so the first turn is the game's own.
        var other = Seat(Host);
        Server.EndBreak();
        game.UntilScreen(ViewNames.SelectView);
        // For "words" nothing is chosen, and the turn ends on the word screen. For "stroke" the
        // pointer goes down and moves but is not released. In the other cases a button is tapped
        // in the middle of drawing.
        if (busyWith == "stroke")
        {
            game.ChooseWord();
            game.Send(new PointerEvent(PointerAction.Down, game.OnCanvas(100, 100)));
            game.Send(new PointerEvent(PointerAction.Move, game.OnCanvas(300, 300)));
        }
        else if (busyWith != "words")
        {
            game.ChooseWord();
            game.Tap(busyWith);
        }

        Server.EndTurn();
        AssertSettled(game, ViewNames.RealtimeView);
        // The pointer held since the stroke is released only now, over a different screen, and
        // must not disturb it.
        game.Send(new PointerEvent(PointerAction.Up, Screen.Size / 2));
        Assert.True(game.CanTap("Input") && game.ShowsKey("banner_time_out"));

        // Goes through the host's turn and back to the game's own, since a leftover would show on
        // the next canvas.
        Server.EndBreak();
        other.GiveUp();
        Server.EndBreak();
        game.ChooseWord();
        Pictures.AssertPlain(game.Find<DrawCanvas>().draw.GetRenderTexture(), Color.White);
        game.Stroke((400, 600), (450, 650));
        // Exactly one step may arrive, starting where the new stroke starts. A remainder of the
        // interrupted one would start at (100, 100) or come as a second step.
        Assert.Equal(XCSExtension.Path2Params(400, 600), Assert.Single(other.Next<SCMasterDraw>().Draws).Params[0]);
    }

    [Fact]
    public void ADrawerWhomEveryGuesserLeavesHasTheTurnEndedAtOnceAndWaitsForCompany()
    {
        var (drawer, guesser) = (Launch(), Launch());
        drawer.QuickStart();
        guesser.QuickStart();
        var other = Seat(Host);
        Server.EndBreak();
        drawer.ChooseWord();
        drawer.Stroke((100, 100), (200, 200));
        guesser.LeaveRoom();
        drawer.Until(() => drawer.ShowsKey("room_people_count", 2));
        // One guesser is still there, so the turn goes on.
        Assert.Equal(ViewNames.DrawView, drawer.TopScreen);

        // The last guesser goes while the drawer thinks of giving up; the server's clock stands still.
        drawer.Tap("backBtn");
        drawer.UntilScreen(ViewNames.PopUpView);
        other.Leave();
        AssertSettled(drawer, ViewNames.RealtimeView);
        drawer.Until(() => drawer.ShowsKey("banner_time_out"));
        // No drawer is recorded once the turn has ended for want of guessers.
        Assert.Equal("", drawer.Get(() => XGame.RealtimeModel.CurrentDrawerId));
        drawer.Seconds(1);
        drawer.SavePicture("live-drawer-alone");

        // Ending a break and a turn must start nothing while the player is alone.
        Server.EndBreak();
        Server.EndTurn();
        drawer.Seconds(1);
        Assert.True(drawer.ShowsKey("room_needs_company"));
        Assert.Equal((ViewNames.RealtimeView, ""), (drawer.TopScreen, drawer.Get(() => XGame.RealtimeModel.CurrentDrawerId)));

        var newcomer = Seat("橘子汽水");
        drawer.Until(() => drawer.ShowsKey("room_people_count", 2));
        Server.EndBreak();
        // With company again a turn starts, and it is the newcomer's.
        newcomer.ChooseWord();
        drawer.UntilChat("realtime_hint1", "橘子汽水");
        Assert.False(drawer.ShowsKey("room_needs_company"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerThatDiesOrFallsSilentInMidTurnSendsEverybodyToTheLobby(bool dies)
    {
        // Both games go through this line, so one switch silences them together.
        using var line = new Relay(Server);
        var (drawer, watcher) = (Launch(line.Options), Launch(line.Options));
        drawer.QuickStart();
        watcher.QuickStart();
        Server.EndBreak();
        drawer.ChooseWord();
        watcher.UntilChat("realtime_hint1", NameOf(drawer));
        // Both games have something open over the room when the connection goes: the watcher a
        // seat's menu, the drawer the question about giving up.
        watcher.Tap("seat");
        drawer.Tap("backBtn");
        if (dies)
        {
            Server.Restart();
        }
        else
        {
            // The sockets stay open, so neither side gets an error, and the confirmation sent next
            // is lost. The games can notice the loss only by the lack of answers.
            line.IsDead = true;
            drawer.TapKey("confirm");
            Assert.Equal(ViewNames.RealtimeView, drawer.TopScreen);
            // Sixteen seconds pass in steps of four, with frames between them in which the games
            // can react.
            for (var beat = 0; beat < 4; beat++)
            {
                Server.Advance(TimeSpan.FromSeconds(4));
                drawer.Frames();
            }
        }

        GameDriver[] games = [drawer, watcher];
        Array.ForEach(games, game => game.Until(() => game.ShowsKey("unable_access_server")));
        // The line has to work again before the dialogs are confirmed, since the games then return
        // to the lobby and create rooms over it.
        line.IsDead = false;
        watcher.SavePicture("live-lost");
        foreach (var game in games)
        {
            game.TapKey("confirm");
            AssertSettled(game, ViewNames.StartView);
            game.CreateRoom();
        }
    }

    [Fact]
    public void WhicheverDialogIsLastWhenTheConnectionEndsLeadsToTheLobby()
    {
        var game = Launch();
        game.QuickStart();
        var refusal = new Common { ErrCode = (int)GameErrCode.RoomDontFind };
        // Hands the refusal straight to the game's message handling, as though the server had sent
        // it.
        game.Do(() => XGame.NetManager.Call((ushort)ESCRoomMsg.ScError, Google.Protobuf.MessageExtensions.ToByteArray(refusal)));
        game.TapKey("confirm");
        AssertSettled(game, ViewNames.StartView);

        game.CreateRoom();
        Server.Stop();
        game.Until(() => game.ShowsKey("unable_access_server"));
        // This request fails while the server is away, and its error dialog takes the place of the
        // one about the lost room. Confirming it must still lead to the lobby.
        game.Do(() => XGame.SendCommand<XUserInfoMsgCommand>());
        game.Until(() => game.ShowsKey("error_code_is"));
        Server.Restart();
        game.TapKey("confirm");
        AssertSettled(game, ViewNames.StartView);
    }

    [Fact]
    public void ADialogThatReplacesTheLossOfARoomBeingEnteredLeadsToTheLobby()
    {
        var game = Launch();
        // Nothing is expected to listen at this address, so the connection fails before the room
        // has been entered.
        game.Do(() => XGame.NetManager.CreateRoomClient("ws://127.0.0.1:1/", XGame.ConfigModel.GameKey, XGame.ConfigModel.Channel));
        game.Until(() => game.ShowsKey("unable_access_server"));
        Server.Stop();
        game.Do(() => XGame.SendCommand<XUserInfoMsgCommand>());
        game.Until(() => game.ShowsKey("error_code_is"));
        Server.Restart();
        game.TapKey("confirm");
        AssertSettled(game, ViewNames.StartView);
        // Returning to the lobby must also give up the client of the failed connection.
        Assert.Null(game.Get(() => XGame.NetManager.RoomClient));
    }

    [Fact]
    public void ARoomThatWasLeftInMidStrokeDoesNotReachIntoTheNext()
    {
        var (game, drawer) = (Launch(), Seat(Host));
        game.QuickStart();
        Server.EndBreak();
        drawer.ChooseWord();
        drawer.Draw();
        // Leaves while steps are still waiting to be drawn and a guess is half typed, so both
        // could carry over into the next room.
        game.Until(() => XGame.RealtimeModel.DrawItemList.Count > 0);
        game.Fill("Input", "还没打完");
        game.LeaveRoom();
        drawer.Draw();
        drawer.Guess("别走");

        game.CreateRoom();
        // The drawer hears of the departure, which shows that the server took the player out of
        // the old room.
        Assert.Equal(game.UserId, drawer.Next<SCUserLeave>().UserId);
        drawer.GiveUp();
        game.Seconds(3);
        AssertSettled(game, ViewNames.RealtimeView);
        // Only the line about the player's own entry may stand in the new room; the guess and the
        // ending from the old one must not appear.
        Assert.Equal([game.Text("player_in_game", NameOf(game))], game.Chat());
        Assert.Empty(game.FindAll("AnswerHintText"));
        Pictures.AssertPlain(game.RoomPicture(), Color.White);
    }

    [Fact]
    public void NoticesAboutStrangersInAnyOrderLeaveTheScreenOfTheOwnRole()
    {
        const string Stranger = "stranger";
        var game = Launch();
        game.QuickStart();
        (ESCRoomMsg Function, Google.Protobuf.IMessage Body)[] notices =
        [
            (ESCRoomMsg.ScBeginDrawOnMate, new SCBeginDrawOnMate { UserId = Stranger }),
            (ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster()),
            (ESCRoomMsg.ScMasterSelectWordOver, new SCMasterSelectWordOver()),
            (ESCRoomMsg.ScMasterDraw, new SCMasterDraw { Draws = { WirePlayer.Doodle.Draw.Datas, new DrawItem() } }),
            (ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { UserId = Stranger, Word = "{0}" }),
            (ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = BattleDrawEndType.Success, WinUserId = Stranger }),
            (ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = BattleDrawEndType.GiveUp }),
            (ESCRoomMsg.ScUpdateScore, new SCUpdateScore { PlayerScore = { [Stranger] = 1 } }),
            (ESCRoomMsg.ScUserJoin, new SCUserJoin { User = new BattleUserInfo { User = new UserInfo { UserId = Stranger } } }),
            (ESCRoomMsg.ScUserJoin, new SCUserJoin()),
            (ESCRoomMsg.ScUserLeave, new SCUserLeave { UserId = Stranger }),
        ];
        // Draws 400 notices with repetition. The fixed seed gives the same order on each run, so a
        // failure can be repeated.
        foreach (var (function, body) in new Random(8).GetItems(notices, 400))
        {
            game.Do(() => XGame.NetManager.Call((ushort)function, Google.Protobuf.MessageExtensions.ToByteArray(body)));
            game.Frames(2);
            // The expected screen follows from the role the model holds after each notice. A
            // drawer stays at the choice of words, because no word is chosen in this test.
            var isDrawer = game.Get(() => XGame.RealtimeModel.CurrentDrawerId) == game.UserId;
            Assert.Equal(isDrawer ? ViewNames.SelectView : ViewNames.RealtimeView, game.TopScreen);
        }
    }

    /// <summary>The screen stands alone, no mask is up and the game's time runs.</summary>
    private static void AssertSettled(GameDriver game, string screen)
    {
        game.UntilScreen(screen);
        // Waiting for the screen does not rule out another one left behind it, so the views are
        // counted as well.
        Assert.Single(game.FindAll<Kestrom.XView>());
        Assert.Equal(1, game.Get(() => Clock.TimeScale));
    }
}
