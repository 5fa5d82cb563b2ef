/*
 * Checks the models behind the screens: the story countdown, the record lists, avatar frames,
 * entering a live room, and the user data fetched from the server. Tests of pure state run on a
 * StateStage and reach the models through Do and Get. Those that need real requests start a
 * TestServer, bring a GameDriver to its lobby and count the paths that a Traffic has noted. The
 * models are reached through the static XGame, so a stage or game must be up before they are
 * touched.
 */
using Kestrom;
using Msg;

namespace Tindaro.Tests;

public sealed class ModelTests
{
    [Fact]
    public void TheStoryCountdownStepsAtOnceRestsWithTheClockAndIsReplacedByARestart()
    {
        using var stage = new StateStage();
        List<float> steps = [];
        var game = stage.Get(() => XGame.GameModel);
        // From 3 the count drops to 2 at the start and to 1 after a second, so 1.5 seconds give
        // two steps. The restart begins from 3 again and runs down to 0.
        XGame.GlobalsTable.Mode2Time = 3;
        game.Mode = EGameMode.GmStory;
        game.OnStroyTimeChanged.Add(() => steps.Add(game.StoryTime));

        stage.Do(game.StartStoryTimeCountDown);
        stage.Seconds(1.5);
        // With the scale at 0 the countdown must not move, however many seconds the stage lets
        // pass.
        Clock.TimeScale = 0;
        stage.Seconds(5);
        Assert.Equal([2, 1], steps);

        Clock.TimeScale = 1;
        stage.Do(game.StartStoryTimeCountDown);
        stage.Seconds(6);
        // A first countdown that still ran beside the second would add steps of its own to this
        // list.
        Assert.Equal([2, 1, 2, 1, 0], steps);
    }

    [Fact]
    public void ClearingTheRecordsSparesTheRecommendationsAndTheMasterLists()
    {
        using var stage = new StateStage();
        var user = stage.Get(() => XGame.UserModel);
        foreach (var lists in new[] { user.NormalRecordDict, user.StoryRecordDict, user.MasterRecordDict })
        {
            lists[EGameType.Complete] = lists[EGameType.Recommend] = [];
        }

        user.ClearAllRecord();
        user.ClearRecommend(EGameMode.GmStory);
        Assert.Equal((true, false), (user.HasRecord(EGameType.Recommend), user.HasRecord(EGameType.Complete)));
        // Between them the two calls empty the story lists, while the master lists keep both of
        // their entries.
        Assert.Equal((0, 2), (user.StoryRecordDict.Count, user.MasterRecordDict.Count));
    }

    [Fact]
    public void AFrameFitsItsAvatarAndMovesOnToTheNextThatWearsIt()
    {
        using var stage = new StateStage();
        var (large, small) = (Ui.Avatar(200).Pin(Anchor.Top), Ui.Avatar(100).Pin(Anchor.BottomLeft));
        var crowned = new UserInfo { UseItems = { [1] = "frame_crown" } };
        // The 1 passed here is the key under which UseItems holds the frame.
        void Dress(SceneObject avatar, UserInfo user) =>
            stage.Do(() => XGame.ShopModel.DressUpIcon(user, avatar.GetInChildren<Image>()!, 1));
        stage.Show(large, small);

        Dress(large, crowned);
        // Dressing the same avatar twice must not stack a second frame on it, hence the Single
        // below.
        Dress(large, crowned);
        var frame = Assert.Single(stage.FindAll("frame_crown"));
        // An item that this game has no frame for takes the old frame off and puts none in its
        // place.
        Dress(large, new UserInfo { UseItems = { [1] = "from_a_later_version" } });
        Assert.Empty(stage.FindAll("frame_crown"));

        Dress(small, crowned);
        // The frame taken off the large avatar is the very object that the small one now wears, so
        // its size and place must be set anew: 150 for an avatar of 100, on the same centre.
        Assert.Same(frame, stage.Find("frame_crown"));
        Assert.Equal(150, frame.ScreenRect.Size.X, tolerance: 0.1);
        Assert.Equal(0, Vector2.Distance(small.ScreenRect.Center, frame.ScreenRect.Center), tolerance: 0.1);

        // The small avatar is undressed before it is destroyed, because a frame still inside it
        // would be destroyed with it. The large one must then be able to wear a crown again.
        Dress(small, new UserInfo());
        stage.Do(small.Destroy);
        Dress(large, crowned);
        Assert.True(stage.Find("frame_crown").IsWithin(large));
    }

    [Theory]
    [InlineData("other", ViewNames.RealtimeView)]
    [InlineData("me", "")]
    public void EnteringARoomReplacesWhatTheLastOneLeft(string drawer, string screen)
    {
        using var stage = new StateStage();
        static BattleUserInfo Member(string id, bool isLike = false, bool isBlock = false) =>
            new() { User = new UserInfo { UserId = id }, IsLike = isLike, IsBlock = isBlock };
        stage.Do(() =>
        {
            Ui.Scene(OverlayTemplates.NetMask()).SetParent(stage.App.Root);
            // A view without content stands under the live view's name, so the UI manager can open
            // it without building the real screen.
            XUIInfo.RegisterInfo(Ui.Layers().Named(ViewNames.RealtimeView).With(new BlankView()), Ui.CanvasName);
            XGame.UserModel.User = new UserInfo { UserId = "me", Name = "阿布", AvatarUrl = "local_1" };
            // This first room leaves a like, a block, a drawing and a chat line behind, which the
            // second entry has to replace.
            Helper.PlayRealtimeGame(1, [Member("old", isLike: true, isBlock: true)], new Draw { Datas = { new DrawItem() } }, 0, "");

            // The mask is opened so that the check below can tell that entering a room closes it.
            XNetMaskView.Push();
            var draw = new Draw { Version = 2, Datas = { new DrawItem(), new DrawItem() } };
            Helper.PlayRealtimeGame(
                7, [Member("me"), Member("other", isLike: true), Member("rude", isBlock: true)], draw, 60, drawer);

            var (room, game) = (XGame.RealtimeModel, XGame.GameModel);
            // The live view opens when somebody else draws. When the drawer is the player, no view
            // is on top.
            Assert.Equal((screen, false), (XGame.UIManager.GetTopView(), XNetMaskView.IsOpen()));
            Assert.Equal((7, EGameMode.GmRealtime), (game.RoomId, game.Mode));
            Assert.Equal(("other", "rude"), (Assert.Single(game.SelfHasLike), Assert.Single(game.Blocks)));
            Assert.Equal(Texts.Get("player_in_game", "阿布"), Assert.Single(room.ChatLog));
            Assert.Equal((3, 2, 2), (room.RoommateList.Count, room.DrawItemList.Count, room.Version));
            // The start time arrives as seconds since the Unix epoch, so 60 is one minute past it.
            Assert.Equal(DateTime.UnixEpoch.AddMinutes(1), room.GameStartTime);
            // A member of the former room is unknown now, and the lookup answers with a user named
            // "?" instead of null.
            Assert.Equal("?", room.GetUserInfoById("old").User.Name);
        });
    }

    [Fact]
    public void TheCountsAskedForInOneFrameShareOneRequestAndAreThenCached()
    {
        using var server = TestServer.Start(samples: false);
        var (first, second, traffic) = (server.NewPlayer().UserId, server.NewPlayer().UserId, new Traffic());
        using var game = GameDriver.InLobby(server, traffic.Options);
        // The lobby may have sent such requests already, so the test counts from here.
        var before = traffic.Sent("fanandlike").Count;
        for (var round = 0; round < 2; round++)
        {
            // The first round asks for three counts, one of them twice, within a single frame and
            // sends one request. The second round finds them cached and sends none.
            game.Do(() => Array.ForEach([first, second, first], id => XGame.UserModel.GetFanAndLike(id)));
            game.UntilIdle();
        }

        Assert.Equal(before + 1, traffic.Sent("fanandlike").Count);
        Assert.Superset(new HashSet<string> { first, second }, XGame.UserModel.PlayerFanAndLikeDict.Keys.ToHashSet());
    }

    [Fact]
    public void AUserWithoutAnAvatarIsGivenABuiltInOneWhichTheServerIsTold()
    {
        using var server = TestServer.Start(samples: false);
        var traffic = new Traffic();
        using var game = GameDriver.InLobby(server, traffic.Options);
        var before = traffic.Sent("syncuserinfo").Count;
        // An address of blanks counts as no avatar.
        var user = new UserInfo { UserId = game.UserId, AvatarUrl = "  " };
        game.Do(() => XGame.UserModel.User = user);
        // The first assignment has filled in an address on this same object, so the second finds
        // one and sends nothing. That is why the count rises by one and not by two.
        game.Do(() => XGame.UserModel.User = user);
        game.UntilIdle();

        Assert.Matches("^local_[0-7]$", user.AvatarUrl);
        Assert.Equal(before + 1, traffic.Sent("syncuserinfo").Count);
        // The shop works on the user's own map of items and not on a copy, so a change to one
        // shows in the other.
        Assert.Same(user.UseItems, XGame.ShopModel.currentUseDress);
    }

    private sealed class BlankView : XView;
}
