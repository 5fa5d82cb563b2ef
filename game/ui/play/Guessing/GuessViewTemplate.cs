/*
 * Builds the guessing page and fills the fields of its XGuessView through the Bind calls,
 * attaching the view once the parts exist.
 */
namespace Tindaro.Game;

/// <summary>The look of the guessing screen.</summary>
public static class GuessViewTemplate
{
    private const int LongestGuess = 16;

    [Template(ViewNames.Folder + ViewNames.GuessView)]
    public static SceneObject Build()
    {
        var view = new XGuessView();
        // The text field gets its enter button through a lambda, because that button is bound only
        // after the field has been built.
        return Ui.Page(
            Ui.TopBar(
                TurnWidgets.BackButton().With(new XQuitGameBtn()).Named("quitBtn"),
                Ui.Row(
                    Ui.Caption("guess_drawn_by").FontSize(36),
                    TurnWidgets.PreviousPlayer(out view.PlayerInfo, new XFollowBtn { GuessView = view })).Align(Anchor.Center),
                Ui.Timer(out view.countDownImg, out view.countDownText)).Flex(),
            Easel.Holding(Theme.PageWidth, Easel.Drawing().Bind(out view.pannel)).With(
                InCorner(Ui.SmallButton("guess_replay", "replay")).Bind(out view.replayBtn),
                InCorner(SkipButton.Build()).Bind(out view.skipBtn)),
            Ui.Row(
                Ui.Field("guess_hint", LongestGuess).Flex().OnEnter(() => view.enterBtn).Bind(out view.input),
                Ui.PrimaryButton("guess_submit").Wide(280).Bind(out view.enterBtn))).With(view);
    }

    /// <summary>
    /// Replay and skip share this one spot; XGuessView offers skip during the first replay and
    /// shows the replay button afterwards.
    /// </summary>
    private static SceneObject InCorner(SceneObject button) => button.Wide(230).Pin(Anchor.BottomRight, -28, 36);
}
