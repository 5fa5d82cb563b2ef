/*
 * Plays through the shop and the player's inventory: coin packs and items earned by video, word
 * cards bought with coins, and dress put on, taken off or refused. InShop logs in and opens the
 * shop, Earn taps an item and watches its video, and gotoBtn leads on to the inventory. The server
 * keeps the time that decides when a pack is free again or an item has run out, so tests move its
 * clock. What is worn is read from the overlay on the avatar.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// These keys serve three ends: with shop_ in front they give the item's name text, and they
    /// also name the overlay on an avatar and the object found on another player's screen.
    /// </summary>
    private const string Crown = "frame_crown";
    private const string Flower = "frame_flower";

    private readonly TestServer _server = TestServer.Start();
    private readonly Traffic _traffic = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AVideoEarnsACoinPackOnceOnEachOfTheServersDays()
    {
        // The device's clock stays behind, while the server's goes to noon of a later day.
        _server.Advance(TimeSpan.FromDays(2.5) - _server.Clock.GetUtcNow().TimeOfDay);
        // These options replace those of the traffic recorder, so this test has nothing to say
        // about requests.
        using var game = InShop(new StageOptions { Time = new TestClock() });
        game.SavePicture("shop-new");

        Collect();
        // A newcomer's 100 coins and the pack's 50.
        Assert.Equal("150", game.TextOf("moneyText"));
        Assert.Equal([true, false, false], Collected());

        var today = _server.Clock.GetUtcNow();
        // AddMonths shortens a day that the month lacks: January 31 gives February 28, which is
        // passed over, then March 31. A check that compared just the day of the month would take
        // that date for today.
        var sameDayOfALaterMonth = Enumerable.Range(1, 2).Select(today.AddMonths).First(day => day.Day == today.Day);
        // Eleven hours after noon is 23:00 of the same day, still collected; thirteen hours is
        // 01:00 of the next, when the pack is free again.
        Assert.Equal([true, false, false], CollectedAt(today.AddHours(11)));
        Assert.Equal([false, false, false], CollectedAt(today.AddHours(13)));
        Assert.Equal([false, false, false], CollectedAt(sameDayOfALaterMonth));
        Collect();
        Assert.Equal("200", game.TextOf("moneyText"));

        void Collect()
        {
            game.Tap(game.FindAll<XUICoinItem>()[0].buyBtn.Object);
            game.WatchVideo();
        }

        // Both signs are asked for, the mark shown and the button hidden, so a row showing the two
        // at once does not count as collected.
        List<bool> Collected() => [.. game.FindAll<XUICoinItem>().Select(row => row.hasBuyGO.Active && !row.buyBtn.Object.Active)];

        // Moves the clock to the given time by the difference from now, so callers go forward in
        // time. Choosing the shop again brings the rows up to date.
        List<bool> CollectedAt(DateTimeOffset time)
        {
            _server.Advance(time - _server.Clock.GetUtcNow());
            game.Choose("shopBtn");
            return Collected();
        }
    }

    [Fact]
    public void ThePictureOfAPackGrowsWithItsCoins()
    {
        (int Gold, int Picture)[] packs = [(49, 1), (50, 2), (99, 2), (100, 3), (149, 3), (150, 4)];
        _traffic.Reply("shops", new RespShops { ShopGolds = { packs.Select(pack => new ShopGold { Gold = pack.Gold }) } });
        using var game = InShop();

        Assert.Equal(
            packs.Select(pack => Resources.Require<Texture>($"Sprites/coin{pack.Picture}")),
            game.FindAll<XUICoinItem>().Select(row => row.image.Texture));
    }

    [Fact]
    public void ShelvesSaySoUntilTheirGoodsHaveCome()
    {
        // A failed request leaves the shelves without goods, which must show as restocking and not
        // as blank space.
        _traffic.Intercept = path => path == "shops" ? Traffic.Answer(500) : null;
        using var game = InShop();
        game.Choose("centerBtn");
        Assert.True(game.ShowsKey("shop_restocking"));
        game.SavePicture("shop-empty");

        // From here requests pass through, and opening the shop again has to fetch the goods that
        // failed before.
        _traffic.Intercept = _ => null;
        game.Choose("shopBtn");
        Assert.False(game.ShowsKey("shop_restocking"));
    }

    [Fact]
    public void AVideoThatIsClosedEarlyOrIsNotReadyEarnsNothing()
    {
        using var game = InShop();
        ((LocalAdNetwork)OutsideSdks.Current.Ads).IsOffline = true;

        // Although the network is now offline, one video is still there to play, and it is closed
        // early. The second tap finds none and gets the failure message.
        game.Tap(game.FindAll<XUICoinItem>()[0].buyBtn.Object);
        game.WatchVideo(toTheEnd: false);
        game.Tap(ShopRow(game, Crown).buyBtn.Object);
        game.UntilIdle();

        Assert.True(game.ShowsKey("advertise_fail"));
        // Neither kind of reward may even be asked for, so the check is on the requests as well as
        // on the coins.
        Assert.Empty(_traffic.Sent("watchadgold").Concat(_traffic.Sent("buyshop")));
        Assert.Equal("100", game.TextOf("moneyText"));
    }

    [Fact]
    public void AFrameEarnedByVideoIsWornAndAnotherPlayerSeesIt()
    {
        using var game = InShop();
        Assert.Equal(["86400秒", game.Text("forever")], game.FindAll<XUIShopItem>().Take(2).Select(row => row.timeText.Text));
        Earn(game, Crown);
        game.SavePicture("shop-held");
        game.Choose("gotoBtn");
        // A frame was earned and no pen, so just the pen shelf still says that it is empty.
        Assert.Equal((false, true), (game.ShowsKey("no_frame"), game.ShowsKey("no_pen")));

        game.Choose("useBtn");
        Assert.True(game.ShowsKey("shop_tips1") && game.CanTap("isUsingBtn"));
        Assert.Equal(Crown, FrameOn(game.Find<XShowUser>().icon));
        game.SavePicture("dress-worn");

        // Takes avatar 1, or 2 if the player already has 1, so the command makes a real change.
        var avatar = game.Get(() => XCSExtension.LocalAvatar(XGame.UserModel.User.AvatarUrl == XCSExtension.LocalAvatar(1) ? 2 : 1));
        game.Do(() => XGame.SendCommand<XChangeAvatarMsgCommand>(avatar));
        game.UntilIdle();
        // The same texture object in both places shows that the preview in the dress row followed
        // the change too.
        Assert.Same(game.Find<XShowUser>().icon.Texture, game.Find<XDressItem>().face.Require<Image>().Texture);
        game.Until(() => game.CanTap("normalBtn"));
        game.Choose("normalBtn");
        Assert.Equal(Crown, FrameOn(game.Find<XShowUser>().icon));
        game.Choose("myCenterBtn");

        using var other = GameDriver.InLobby(_server);
        var name = game.Get(() => XGame.UserModel.User.Name);
        // A second player on the same server sees the frame, so wearing it was stored there and
        // not just drawn locally.
        Assert.Equal(Crown, FrameSeenByOther());

        game.Choose("isUsingBtn");
        Assert.Null(FrameOn(game.Find<XShowUser>().icon));
        Assert.Null(FrameSeenByOther());

        // Searches for the player by name and returns the name of the crown object, or null if
        // there is none. Later calls stay on the search screen and search again, which picks up
        // the change made in between.
        string? FrameSeenByOther()
        {
            if (other.TopScreen != ViewNames.SearchView)
            {
                other.Choose("searchBtn");
            }

            other.Fill(other.Find<TextField>().Object.Name, name);
            other.Press(Key.Enter);
            other.UntilIdle();
            return other.FindAll(Crown).SingleOrDefault()?.Name;
        }
    }

    [Fact]
    public void AChangeOfDressThatTheServerRefusesIsPutBack()
    {
        using var game = InShop();
        Earn(game, Flower);
        game.Choose("gotoBtn");
        game.Choose("useBtn");
        game.Choose("shopBtn");
        Earn(game, Crown);
        game.Choose("gotoBtn");
        Assert.Equal(2, game.FindAll<XDressItem>().Count);

        // The crown lasts a day.
        _server.Advance(TimeSpan.FromDays(2));
        // The server itself refuses the first change, as the crown has run out; the second
        // refusal, of taking the flower off, is arranged through the traffic. Both times the
        // flower must still be worn.
        ExpectRefusalOf("useBtn");
        _traffic.Intercept = path => path == "cancelitem" ? Traffic.Answer(500) : null;
        ExpectRefusalOf("isUsingBtn");

        void ExpectRefusalOf(string button)
        {
            game.Tap(button);
            game.UntilScreen(ViewNames.PopUpView);
            game.SavePicture("dress-refused");
            // Neither message of success may show, even though the tap may already have changed
            // the picture.
            Assert.False(game.ShowsKey("shop_tips1") || game.ShowsKey("shop_tips2"));
            game.Choose("centerBtn");
            Assert.Equal(Flower, FrameOn(game.Find<XShowUser>().icon));
            // The avatar and the list have to agree again: one row in use, and it is the flower's.
            var worn = Assert.Single(game.FindAll<XDressItem>(), row => row.isUsingBtn.IsRunning);
            Assert.Equal(game.Text("shop_" + Flower), worn.nameText.Text);
        }
    }

    [Fact]
    public void AWordCardTakesEnoughCoinsAndIsThenUsedAndPutAway()
    {
        using var game = InShop();
        game.Wheel(Screen.Size / 2, -100);

        game.Tap(game.FindAll<XUIWordItem>()[1].buyBtn.Object);
        // The game knows that the coins do not suffice and says so itself, without sending the
        // purchase.
        Assert.True(game.ShowsKey("net_error_752"));
        Assert.Empty(_traffic.Sent("buywordcard"));
        game.Until(() => game.CanTap("shopBtn"));

        // It costs all that a newcomer has.
        game.Tap(game.FindAll<XUIWordItem>()[0].buyBtn.Object);
        game.UntilIdle();
        Assert.Equal("0", game.TextOf("moneyText"));
        Assert.Equal([true, false, false], game.FindAll<XUIWordItem>().Select(row => row.hasBuyGO.Active));
        game.SavePicture("shop-cards");

        game.Choose("setBtn");
        Assert.False(game.ShowsKey("no_word_card"));
        game.Choose("useBtn");
        Assert.Equal(["card_food"], XGame.UserModel.EquipCard);
        game.SavePicture("cards-used");

        game.Choose("shopBtn");
        game.Choose("setBtn");
        Assert.Single(game.FindAll<WordCardContentItem>());
        // Putting the card away empties the equipped list but keeps the card, so it can be used
        // again.
        game.Choose("cancelBtn");
        Assert.Empty(XGame.UserModel.EquipCard);
        Assert.True(game.CanTap("useBtn"));
    }

    [Fact]
    public void TheInventoryStartsEmptyAndFillsWithEverythingThatIsEarned()
    {
        using var game = InShop();
        game.Choose("myCenterBtn");
        game.Choose("wordCardBtn");
        Assert.True(game.ShowsKey("no_word_card"));
        game.SavePicture("cards-empty");
        game.Choose("dressBtn");
        Assert.True(game.ShowsKey("no_frame") && game.ShowsKey("no_pen"));
        game.SavePicture("dress-empty");

        // Each round hands the rows of the round before to other items.
        foreach (var (index, item) in XGame.ShopTable.Datas.Reverse().Index())
        {
            game.Choose("shopBtn");
            // Pens lie at the lower end of the shop and the other goods at the upper, so the list
            // is scrolled to where the item's row can be tapped.
            game.Wheel(Screen.Size / 2, item.ShopType == ShopModel.PenSlot ? -100 : 100);
            Earn(game, item.Key);
            game.Choose("gotoBtn");
            Assert.Equal(index + 1, game.FindAll<XDressItem>().Count);
        }

        // The picture's object is named after the item's key and must match the row's text. A
        // reused row that kept its old picture would have two children or the wrong name.
        Assert.All(game.FindAll<XDressItem>(), row =>
            Assert.Equal(row.nameText.Text, game.Text("shop_" + Assert.Single(row.center.Children).Name)));
        Assert.False(game.ShowsKey("no_frame") || game.ShowsKey("no_pen"));
        game.SavePicture("dress-full");
    }

    /// <summary>
    /// Rows are reused, so a row is found by the name it shows now. Single fails if the item is
    /// missing or shown twice.
    /// </summary>
    private static XUIShopItem ShopRow(GameDriver game, string key) =>
        game.FindAll<XUIShopItem>().Single(row => row.nameText.Text == game.Text("shop_" + key));

    private static void Earn(GameDriver game, string key)
    {
        game.Tap(ShopRow(game, key).buyBtn.Object);
        game.WatchVideo();
    }

    /// <summary>
    /// Goes up two levels from the avatar image and looks past the first child for an active
    /// overlay. The result is null when nothing is worn, and two active overlays at once make it
    /// throw.
    /// </summary>
    private static string? FrameOn(Image avatar) =>
        avatar.Object.Parent!.Parent!.Children.Skip(1).SingleOrDefault(overlay => overlay.Active)?.Name;

    /// <summary>
    /// Without options of its own a test gets those of _traffic, which the tests that arrange
    /// answers or look at requests depend on.
    /// </summary>
    private GameDriver InShop(StageOptions? options = null)
    {
        var game = GameDriver.InLobby(_server, options ?? _traffic.Options);
        game.Choose("shopBtn");
        return game;
    }
}
