namespace Tindaro.Game;

/// <summary>A free drawing as a cell of a gallery; a tap opens its review.</summary>
public abstract class MasterItem : XUIBehaviour, IUpdateUi
{
    public Label titleText = null!;
    public Label timeText = null!;
    public Image picture = null!;
    public Label goodNumText = null!;
    public Button Button = null!;

    private string gameId = "";

    public void UpdateUi(int index)
    {
        var game = GameAt(index);
        gameId = game?.GameId ?? "";
        if (game is not null)
        {
            XLog.Debug("Item topic {0} {1}", game.Topic, game.Like);
            titleText.Text = game.Topic;
            picture.SetTextureByUrlAsync(game.RecentData?.PicUrl);
            timeText.Text = game.RecentData is { } last ? Wording.Age(last.Timestamp) : "";
            goodNumText.Text = $"{game.Like}";
        }
    }

    /// <summary>The game of an item, or null (and a line in the log) when there is none.</summary>
    protected abstract GameInfo? GameAt(int index);

    protected override void OnFirstFrame() => Button.OnClickWithSound(() =>
    {
        XLog.Debug("Gameid " + gameId);
        if (gameId.Length > 0)
        {
            XGame.SendCommand<XReviewCommand>(gameId);
        }
    });
}
