/*
 * Checks that lists of players show fresh fan and like counts when reopened, although the changes
 * were made by other players and the client was not told of them. One test opens a list, notes the
 * counts, closes it, lets a new player add a follow and a like, and expects both to be one higher
 * on reopening. The other test watches the traffic, so that the freshness costs one request per
 * opening and not one per row. Counts reads the numbers from whichever kind of row the open list
 * uses.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class OtherPlayersCountsTests : SocialTest
{
    [Fact]
    public void EveryListOfPlayersShowsTheCountsThatOthersChangedSinceItLastOpened()
    {
        var (blue, red, rude) = (Server.NewPlayer("小蓝"), Server.NewPlayer("小红"), Server.NewPlayer("小坏"));
        Follow(blue);
        Follow(red);
        Own().Post(new ReqBlock { UserId = rude.UserId, ReasonIds = { 0 } });
        // A like names a game as well as a player, so each of the three needs a game of their own
        // before the loop starts.
        var turns = new[] { blue, red, rude }.ToDictionary(player => player, player => player.StartGame());

        (string List, Action Open, string[] Close, WirePlayer Shown)[] lists =
        [
            ("invite list", OpenInviteList, ["CloseBtn"], blue),
            ("follow list", () => Tap("myCenterBtn"), ["normalBtn"], red),
            ("blacklist", () => Tap("myCenterBtn", "BlockBtn"), ["FollowBtn", "normalBtn"], rude),
            ("search", () => Search(blue), ["CloseBtn"], blue),
        ];
        foreach (var (list, open, close, shown) in lists)
        {
            open();
            // The starting counts are read anew in each round, because blue is used twice: the
            // follow gained in the invite list round is already included when the search round
            // begins.
            var before = Counts(shown);
            Tap(close);

            // Somebody else, in a game of their own, follows the player and likes their turn.
            var fan = Server.NewPlayer();
            fan.Post(new ReqAddFollow { UserId = shown.UserId });
            fan.Post(new ReqLike { UserId = shown.UserId, GameId = turns[shown] });
            open();
            var after = Counts(shown);
            // The list's name stands on both sides of the comparison so that a failure tells which
            // list was stale.
            Assert.Equal((list, before.Fans + 1, before.Likes + 1), (list, after.Fans, after.Likes));
            Game.SavePicture($"counts-anew-{list.Replace(' ', '-')}");
            Tap(close);
        }
    }

    [Fact]
    public void TheInviteListAsksForTheCountsOfAllItsRowsInOneRequestEachTimeItOpens()
    {
        Follow(Server.NewPlayer("小蓝"));
        Follow(Server.NewPlayer("小红"));
        for (var visit = 0; visit < 2; visit++)
        {
            // The number sent so far is the baseline, so requests made by earlier steps do not
            // count. Two rows must add one request, on the second visit as on the first.
            var asked = Traffic.Sent("fanandlike").Count;
            OpenInviteList();
            Assert.Equal((visit, asked + 1), (visit, Traffic.Sent("fanandlike").Count));
            Assert.Equal(["1", "1"], Game.FindAll<XFollowItem>().Select(row => row.FollowedNumberText.Text));
            Tap("CloseBtn");
        }
    }

    private void OpenInviteList()
    {
        Game.Do(() => XInviteListView.Push((int)EGameMode.GmNormal, () => { }));
        Settle(Game);
    }

    private void Search(WirePlayer player)
    {
        Tap("searchBtn");
        Search(player.User.Name);
    }

    private (int Fans, int Likes) Counts(WirePlayer player)
    {
        // The search uses a row type of its own with differently named fields, so both types are
        // queried and joined. Single then fails if the player is missing or shown twice.
        var shown = Game.FindAll<UserListItem>().Where(row => row.NameText.Text == player.User.Name)
            .Select(row => (row.FollowedNumberText.Text, row.LikedNumberText.Text))
            .Concat(Game.FindAll<XSearchItem>().Where(row => row.nameText.Text == player.User.Name)
                .Select(row => (row.followNumText.Text, row.likeNumText.Text)));
        var (fans, likes) = Assert.Single(shown);
        return (int.Parse(fans), int.Parse(likes));
    }
}
