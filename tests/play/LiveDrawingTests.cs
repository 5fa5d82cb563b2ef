/*
 * Runs a live round between the player as drawer and a second player held by the test as mate.
 * What the drawer does is checked against the messages that mate receives, and what mate guesses
 * against the drawer's screen.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class LiveDrawingTests : TurnTest
{
    [Fact]
    public void TheDrawerSendsEachStepSeesTheGuessesAndCanGiveUp()
    {
        Game.QuickStart();
        using var mate = Server.NewPlayer("阿布").QuickMatch();
        Server.EndBreak();
        Game.UntilScreen(ViewNames.SelectView);
        Assert.False(Game.CanTap("refreshBtn"));
        Game.SavePicture("select-live");

        Game.ChooseWord();
        Assert.False(Game.CanTap("enterBtn"));
        Assert.Equal(Game.Text("room_people_count", 2), Game.TextOf("NumberText"));
        Game.DrawStrokes();
        Game.Tap("cancelBtn");
        List<DrawItem> received = [];
        // Steps may be spread over several notices, so each poll adds to the list until four have
        // come.
        Game.Until(() =>
        {
            received.AddRange(mate.Take<SCMasterDraw>().SelectMany(notice => notice.Draws));
            return received.Count >= 4;
        });
        Assert.Equal(Game.DrawnSteps(), received);

        mate.Guess("煎鸡蛋");
        mate.Guess("海边的日出");
        Game.Until(() => Game.Shows("阿布:海边的日出"));
        Game.Seconds(3);
        Game.SavePicture("draw-live");
        // Two different heights mean that the guesses do not run over each other.
        Assert.Equal(2, Game.FindAll<XBarrageItem>().DistinctBy(item => item.Object.Position.Y).Count());

        Game.TapKey("give_up");
        Game.TapKey("confirm");
        Game.UntilScreen(ViewNames.RealtimeView);
        Assert.Equal(BattleDrawEndType.GiveUp, mate.Next<SCEndDraw>().Type);
    }
}
