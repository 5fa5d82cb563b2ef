/*
 * Lays out the shop and binds its parts to an XShopPannel, which fills the shelves by copying
 * hidden sample rows. Coin packs and word cards have a sample inside their own list, while frames
 * and pens share the dress sample that sits on the frame shelf. CoinPack, Dress and WordCard each
 * build a sample with its own row component, and give it the buttons among which that component
 * chooses.
 */
using static Tindaro.Game.ShopWidgets;

namespace Tindaro.Game;

/// <summary>The look of the shop: the purse, over shelves that scroll.</summary>
public static class ShopTemplate
{
    private const float CoinPackHeight = 400;
    private const float DressHeight = 452;

    private static readonly Color s_owned = Color.FromHex(0x23914F);

    [Template(XStartView.ShopPanelPath)]
    public static SceneObject Build()
    {
        // The similar field names hold different things: coinRectTransform and
        // wordCardRectTransform are sample rows, whose parent is the list to fill, but
        // iconRectTransform and penRectTransform are the shelves themselves. Moving a Bind from
        // one to the other would send the panel's copies to the wrong parent.
        var panel = new XShopPannel();
        return Ui.Column(
            Ui.Row(
                Ui.Headline("tab_shop").FontSize(76),
                Ui.Spacer(),
                Ui.Row(Ui.Sprite("coin").Size(64), Ui.Heading().Bind(out panel.moneyText))
                    .Gap(12).Pad(new Insets(18, 0, 36, 0)).High(96).AsCard(Box.Round, shadow: 0)).Pad((8, 0)).High(124),
            Sections(
                Section(
                    "shop_coins",
                    "shop_coins_remark",
                    Shelf(3, CoinPackHeight, PooledSample(nameof(XUICoinItem), CoinPack).Bind(out panel.coinRectTransform)),
                    EmptyShelf("shop_restocking", CoinPackHeight).Bind(out panel.noCoinPacks)),
                Section(
                    "shop_frames",
                    "shop_frames_remark",
                    Shelf(4, DressHeight, PooledSample(nameof(XUIShopItem), Dress).Bind(out panel.example))
                        .Bind(out panel.iconRectTransform)),
                Section("shop_pens", "shop_pens_remark", Shelf(4, DressHeight).Bind(out panel.penRectTransform)),
                Section(
                    "shop_cards",
                    "shop_cards_remark",
                    Ui.Column(PooledSample(nameof(XUIWordItem), WordCard).Bind(out panel.wordCardRectTransform)).Gap(Theme.WideGap),
                    EmptyShelf("shop_restocking", CoinPackHeight).Bind(out panel.noWordCards)))
                .Flex()).With(panel);
    }

    private static SceneObject CoinPack()
    {
        var row = new XUICoinItem();
        // The scale is set on a holder around the picture, so 128 is drawn at about 166 (128 ×
        // 1.3) while the picture's own size and scale stay as they are. With(row) is needed
        // because the panel asks each copy for its XUICoinItem.
        return Tile(
            Ui.Layers(Ui.Layers(Ui.Picture().Size(128).Bind(out row.image))
                .Set<SceneObject>(holder => holder.Scale = new Vector2(1.3f))),
            Ui.Row(Ui.Heading().Bind(out row.countText), Ui.Caption("shop_coin_unit")).Gap(8).Align(Anchor.Center),
            VideoButton().Bind(out row.buyBtn),
            Ui.Row(Ui.Icon("check", 40).Colored(s_owned), Owned("shop_collected"))
                .Gap(8).Align(Anchor.Center).High(Theme.SmallButtonHeight).Bind(out row.hasBuyGO)).With(row);
    }

    private static SceneObject Dress()
    {
        var row = new XUIShopItem();
        // DressTile has already attached the row, so the With here only adds the owned chip, which
        // is pinned to the top of the finished tile and takes no line of its own.
        return DressTile(
            row,
            Ui.Caption().FontSize(28).Bind(out row.timeText),
            VideoButton().Bind(out row.buyBtn),
            Shortcut("shop_go_wear", XPlayerCenterPannel.DressPage).Bind(out row.gotoBtn))
            .With(Ui.Chip(Theme.Leaf, "shop_owned").High(44).Pad((14, 0)).Pin(Anchor.Top, 0, 20).Bind(out row.getText));
    }

    private static SceneObject WordCard()
    {
        var row = new XUIWordItem();
        // Here hasBuyGO is a mark beside the price, whereas in CoinPack it takes the place of the
        // button.
        return WordCardRow(
            Ui.Column(
                Ui.Row(Ui.Heading().Bind(out row.nameText), Ui.Chip(Theme.Coral, "shop_new").Wide(72).Bind(out row.isNewGo)).Gap(16),
                Ui.Row(
                    Ui.Sprite("coin").Size(44),
                    Ui.Caption().Bold().Colored(Theme.Ink).Bind(out row.priceText),
                    Owned("shop_owned").Bind(out row.hasBuyGO)).Gap(12)).Gap(4),
            Ui.SmallButton("shop_buy").Colored(Theme.Sun).Bind(out row.buyBtn),
            Shortcut("shop_go_use", XPlayerCenterPannel.WordCardPage).Bind(out row.setBtn)).With(row);
    }

    private static SceneObject VideoButton() => Ui.SmallButton("shop_collect", "video").Colored(Theme.Sun);

    private static SceneObject Owned(string key) => Ui.Caption(key).Bold().Colored(s_owned);

    private static SceneObject Shortcut(string key, int page)
    {
        // Each call makes its own component, and the click runs Go on that same instance, so every
        // shortcut keeps the page it was given.
        var shortcut = new GotoPersonalCenter { page = page };
        return Ui.SmallButton(key).With(shortcut).OnClick(() => shortcut.Go());
    }
}
