/*
 * Shows the coin balance and fills the shelves from ShopModel with rows from RowPool. Enabling the
 * panel registers its events and sends XShopsMsgCommand; UpdateShop then rebuilds the coin packs
 * and word cards, while the dress rows are added once, on the first frame.
 */
namespace Tindaro.Game;

/// <summary>The shop: coin packs and dress items for a video each, and word cards for coins.</summary>
public sealed class XShopPannel : XUIBehaviour
{
    public SceneObject coinRectTransform = null!;
    public SceneObject wordCardRectTransform = null!;
    public SceneObject iconRectTransform = null!;
    public SceneObject penRectTransform = null!;
    public SceneObject example = null!;
    public Label moneyText = null!;
    public SceneObject noCoinPacks = null!;
    public SceneObject noWordCards = null!;

    public override void OnEvent(string eventName, XEventParams args)
    {
        ShowCoins();
        if (eventName == GameEvents.UpdateShop)
        {
            RebuildCoinRows();
            RebuildWordCardRows();
        }
    }

    protected override void OnEnable()
    {
        // Registered before the command is sent, so that an UpdateShop raised during the sending
        // still arrives.
        RegisterEvent(GameEvents.UpdateCoin);
        RegisterEvent(GameEvents.UpdateShop);
        ShowCoins();
        XGame.SendCommand<XShopsMsgCommand>();
    }

    protected override void OnDisable() => XGame.RemoveEventTarget(this);

    protected override void OnFirstFrame()
    {
        // Nothing here clears these two shelves, so a second call would double their rows.
        AddDressRows(ShopModel.IconSlot, iconRectTransform);
        AddDressRows(ShopModel.PenSlot, penRectTransform);
    }

    private void ShowCoins() => moneyText.Text = $"{XGame.UserModel.Coin}";

    private void AddDressRows(int type, SceneObject parent)
    {
        // For a type without a list the count is null, and a comparison with null is false, so the
        // loop does not run.
        for (var index = 0; index < XGame.ShopModel.ShopList.ElementAtOrDefault(type)?.Count; index++)
        {
            RowPool.Take(example, parent).Require<XUIShopItem>().Init(type, index);
        }
    }

    private void RebuildCoinRows()
    {
        // The field is the sample: Clear recycles its active siblings, and the new rows join the
        // same parent so that the next Clear finds them.
        RowPool.Clear(coinRectTransform);
        noCoinPacks.Active = XGame.ShopModel.ShopGolds.Count == 0;
        foreach (var pack in XGame.ShopModel.ShopGolds)
        {
            var row = RowPool.Take(coinRectTransform, coinRectTransform.Parent!).Require<XUICoinItem>();
            row.data = pack;
            row.Refresh();
        }
    }

    private void RebuildWordCardRows()
    {
        RowPool.Clear(wordCardRectTransform);
        noWordCards.Active = XGame.ShopModel.Cards.Count == 0;
        foreach (var card in XGame.ShopModel.Cards)
        {
            // A copy without the component is logged and passed over, so the other cards still get
            // their rows.
            if (RowPool.Take(wordCardRectTransform, wordCardRectTransform.Parent!).Get<XUIWordItem>() is not { } row)
            {
                XLog.Error("wordItem == null");
                continue;
            }

            row.data = card;
            row.Refresh();
        }
    }
}
