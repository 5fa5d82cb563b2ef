/*
 * Tests the shop through one player's requests: coin offers, dress items and word cards. Each test
 * starts with a fresh server and player, so the gold and holdings are those of a newcomer.
 * Holdings, Offers and Worn ask the server anew at each use and so show the state after the latest
 * step.
 */
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

public sealed class ShopServiceTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start(samples: false);
    private readonly WirePlayer _player;

    public ShopServiceTests() => _player = _server.NewPlayer();

    private RespUserInfo Holdings => _player.Post<RespUserInfo>(new ReqUserInfo());

    private RespShops Offers => _player.Post<RespShops>(new ReqShops());

    private string[] Worn =>
        [.. _player.Post<RespLoginByToken>(new ReqLoginByToken { Token = _player.Token }).User.UseItems.Values.Order()];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ACoinOfferPaysOnceADay()
    {
        // Start just after midnight, so that the day cannot turn by itself.
        _server.Advance(TimeSpan.FromHours(25) - _server.Clock.GetUtcNow().TimeOfDay);
        // The clock now stands at 01:00 of the next day: from 22:30, for instance, it was moved by
        // 2 hours 30 minutes.
        var (before, offer) = (Holdings.Gold, Offers.ShopGolds[0]);
        var claim = new ReqWatchAdGold { Key = offer.Key };

        Assert.Equal(before + offer.Gold, _player.Post<RespWatchAdGold>(claim).Gold);
        Assert.Equal([true, false, false], Offers.ShopGolds.Select(gold => gold.Timestamp != 0));
        Assert.Equal(901, _player.Status(claim));

        _server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(before + (2 * offer.Gold), _player.Post<RespWatchAdGold>(claim).Gold);
    }

    [Fact]
    public void DressItemsFillOneSlotEachAndTimedOnesRunOut()
    {
        Assert.Equal(750, _player.Status(new ReqUseItem { Key = "frame_star" }));
        foreach (var key in (string[])["frame_star", "frame_flower", "pen_wand"])
        {
            _player.Post(new ReqBuyShop { Key = key });
            _player.Post(new ReqUseItem { Key = key });
        }

        Assert.Equal(["frame_flower", "pen_wand"], Worn);

        _server.Advance(TimeSpan.FromDays(2));
        // The pen has run out and is gone from both holdings and dress. The star frame is still
        // owned but not worn, as the flower frame, put on later, took its slot.
        Assert.Equal(["frame_flower", "frame_star"], Holdings.Shops.Select(item => item.Key).Order());
        Assert.Equal(["frame_flower"], Worn);

        _player.Post(new ReqBuyShop { Key = "pen_wand" });
        _player.Post(new ReqCancelItem { Key = "frame_flower" });
        Assert.Empty(Worn);
    }

    [Fact]
    public void AWordCardIsPaidOnceAndAddsItsWordsWhileInUse()
    {
        var (cheap, dear) = (Vocabulary.Cards[0], Vocabulary.Cards[^1]);
        var cardWords = cheap.Words.Select(word => word.ToMessage());
        // Looks only at the first word offered and compares messages by value. Each call is a real
        // request to join a game, not a mere query.
        bool OffersCardWord() => _player.Post<RespJoin>(new ReqJoin()).Words.Take(1).Intersect(cardWords).Any();
        Assert.Equal(752, _player.Status(new ReqBuyWordCard { Key = dear.Key }));
        Assert.Equal(750, _player.Status(new ReqUseWordCard { Key = dear.Key }));

        Assert.Equal(0, _player.Post<RespBuyWordCard>(new ReqBuyWordCard { Key = cheap.Key }).Gold);
        // No gold is left, yet the refusal is the one for a card already owned and not the 752
        // given for the dear card.
        Assert.Equal(602, _player.Status(new ReqBuyWordCard { Key = cheap.Key }));
        Assert.False(OffersCardWord());

        _player.Post(new ReqUseWordCard { Key = cheap.Key });
        Assert.Equal(new RespUserInfo { OwnCards = { cheap.ToMessage() }, CardKeys = { cheap.Key } }, Holdings);
        Assert.True(OffersCardWord());

        _player.Post(new ReqCancelWordCard { Key = cheap.Key });
        Assert.False(OffersCardWord());
    }
}
