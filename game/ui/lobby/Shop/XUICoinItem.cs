namespace Tindaro.Game;

/// <summary>A coin pack in the shop, which a video earns once on each of the server's days.</summary>
public sealed class XUICoinItem : XUIBehaviour
{
    public ShopGold data = null!;
    public Image image = null!;
    public Label countText = null!;
    public Button buyBtn = null!;
    public SceneObject hasBuyGO = null!;

    private bool IsCollectedToday =>
        data.Timestamp != 0 && DateTime.UnixEpoch.AddSeconds(data.Timestamp).Date == XGame.UserModel.ServerNow.Date;

    public void Refresh()
    {
        countText.Text = $"{data.Gold}";
        hasBuyGO.Active = IsCollectedToday;
        buyBtn.Object.Active = !hasBuyGO.Active;
        image.Texture = Resources.Require<Texture>(data.Gold switch
        {
            < 50 => "Sprites/coin1",
            < 100 => "Sprites/coin2",
            < 150 => "Sprites/coin3",
            _ => "Sprites/coin4",
        });
        image.Object.Size = image.Texture.Size;
    }

    public override void OnEvent(string eventName, XEventParams args) => Refresh();

    protected override void OnFirstFrame()
    {
        buyBtn.OnClickWithSound(Collect);
        RegisterEvent(GameEvents.UpdateCoin);
    }

    private void Collect()
    {
        // The pool may hand this row to another pack while the video plays.
        var key = data.Key;
        RewardedVideo.Watch(() => XGame.SendCommand<XWatchAdGoldCommand>(key));
    }
}
