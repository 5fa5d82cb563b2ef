/*
 * Shows one word card and, once UserModel.HasOwnCard knows its key, swaps the buy button for the
 * set button and the owned mark. The data field must be set before Refresh or a click, since both
 * read it.
 */
namespace Tindaro.Game;

/// <summary>A word card in the shop, which is bought with coins.</summary>
public sealed class XUIWordItem : XBehaviour
{
    public WordCard data = null!;
    public SceneObject isNewGo = null!;
    public Button buyBtn = null!;
    public Button setBtn = null!;
    public Label nameText = null!;
    public SceneObject hasBuyGO = null!;
    public Label priceText = null!;

    public void Refresh()
    {
        var isOwned = XGame.UserModel.HasOwnCard(data.Key);
        isNewGo.Active = data.IsNew;
        buyBtn.Object.Active = !isOwned;
        setBtn.Object.Active = hasBuyGO.Active = isOwned;
        nameText.Text = data.Name;
        priceText.Text = $"{data.Price}";
    }

    protected override void OnFirstFrame() => buyBtn.OnClickWithSound(Buy);

    /// <summary>
    /// Having exactly the price is enough: at a price of 100, 99 coins bring up the hint and 100
    /// send the command.
    /// </summary>
    private void Buy()
    {
        if (XGame.UserModel.Coin < data.Price)
        {
            XHintView.Push("net_error_752", 1);
        }
        else
        {
            XGame.SendCommand<XBuyWordCardCommand>(data.Key);
        }
    }
}
