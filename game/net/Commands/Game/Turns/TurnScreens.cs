/*
 * Fills in the round and what the screen needs before opening it, for the commands that join a
 * turn.
 */
namespace Tindaro.Game;

/// <summary>Replaces the top screen by the one on which a joined turn is played.</summary>
internal static class TurnScreens
{
    public static void ShowNormal(int round, IList<Word> words, RecordItem? lastTurn)
    {
        XGame.GameModel.Round = round;
        // Round 0 picks a word above the drawing screen, round 1 guesses, and round 2 draws the
        // word of the last turn.
        if (round == 0)
        {
            XGame.GameModel.Words = words;
            XGame.UIManager.PopAndPush(ViewNames.DrawView);
            XGame.UIManager.Push(ViewNames.SelectView);
        }
        else if (int.IsOddInteger(round))
        {
            XGame.UIManager.PopAndPush(ViewNames.GuessView);
        }
        else
        {
            XGame.UIManager.PopAndPush(ViewNames.DrawView, XBundle.Create().SetString(BundleKeys.Word, lastTurn?.Word ?? ""));
        }
    }

    public static void ShowStory(Record? record)
    {
        var game = XGame.GameModel;
        game.Record = record ?? new Record();
        // The round is the number of entries already in the record: three give round 3, and a
        // missing record gives 0.
        game.Round = game.Record.Datas.Count;
        XGame.UIManager.PopAndPush(ViewNames.StoryView);
    }
}
