/*
 * Fills one shop row from ShopModel.ShopList, then offers either the buy button or the held text
 * with the go-to button, depending on whether HasShopItem knows the item's key. Init has to run
 * before an UpdateDress event arrives, because Refresh reads the item that Init stores.
 */
namespace Tindaro.Game;

/// <summary>A dress item in the shop, which a video earns.</summary>
public sealed class XUIShopItem : DressRow
{
    private const int Forever = -1;

    public Button buyBtn = null!;
    public Button gotoBtn = null!;
    public SceneObject getText = null!;

    private ShopEntity item = null!;

    public void Init(int type, int index)
    {
        item = XGame.ShopModel.ShopList[type][index];
        // A DurationTimes of -1 shows the "forever" text, while 30, for example, shows "30秒".
        timeText.Text = item.DurationTimes == Forever ? Texts.Get("forever") : $"{item.DurationTimes}秒";
        buyBtn.OnClickWithSound(() => RewardedVideo.Watch(() => XGame.SendCommand<XBuyShopCommand>(item.Key)));
        Show(item);
        XLog.Debug("Shop item {0} {1}", item.Key, item.ShopScale);
        Refresh();
    }

    public override void OnEvent(string eventName, XEventParams args) => Refresh();

    protected override void OnFirstFrame() => RegisterEvent(GameEvents.UpdateDress);

    private void Refresh()
    {
        var isHeld = XGame.ShopModel.HasShopItem(item.Key);
        getText.Active = gotoBtn.Object.Active = isHeld;
        buyBtn.Object.Active = !isHeld;
    }
}
