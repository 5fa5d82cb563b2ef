/*
 * Builds the page of frames and pens and the page of word cards. Each builder creates the page's
 * component, binds the shelves, empty hints and a hidden sample row to its fields, and attaches it
 * to the root. When enabled, the page copies the sample through RowPool, so those fields must be
 * bound by then.
 */
using static Tindaro.Game.ShopWidgets;

namespace Tindaro.Game;

/// <summary>The looks of the personal centre's pages for what the player has from the shop; each fills its parent.</summary>
public static class InventoryTemplates
{
    private const float DressHeight = 412;

    public static SceneObject DressPage()
    {
        var page = new XDressContent();
        // One sample serves both shelves, so it lies beside the sections and not in a shelf. The
        // hints go by position: XDressContent takes place 0 for frames and place 1 for pens.
        return Ui.Layers(
            Sections(
                Section(
                    "shop_frames",
                    "shop_frames_remark",
                    Shelf(4, DressHeight).Bind(out page.iconParent),
                    EmptyShelf("no_frame", DressHeight).Bind(out page.NoRecords[0])),
                Section(
                    "shop_pens",
                    "shop_pens_remark",
                    Shelf(4, DressHeight).Bind(out page.penParent),
                    EmptyShelf("no_pen", DressHeight).Bind(out page.NoRecords[1]))),
            PooledSample(nameof(XDressItem), Dress).Bind(out page.example)).With(page);
    }

    public static SceneObject WordCardPage()
    {
        var page = new WordCardContent();
        // The sample sits in the same column that its copies join, because RowPool.Clear looks for
        // rows among the sample's siblings.
        return Ui.Layers(
            Sections(Ui.Column(PooledSample(nameof(WordCardContentItem), WordCard).Bind(out page.example))
                .Gap(Theme.WideGap).Bind(out page.content)),
            Ui.Empty("no_word_card", 1100).Bind(out page.emptyHint)).With(page);
    }

    private static SceneObject Dress()
    {
        var row = new XDressItem();
        // DressTile attaches the row itself, so no With(row) is needed here, unlike in WordCard.
        return DressTile(
            row,
            Ui.Caption().Hidden().Bind(out row.timeText),
            Ui.SmallButton("dress_wear").Bind(out row.useBtn),
            InUse("dress_worn").Bind(out row.isUsingBtn));
    }

    private static SceneObject WordCard()
    {
        var row = new WordCardContentItem();
        return WordCardRow(
            Ui.Column(Ui.Heading().Bind(out row.nameText), Ui.Detail("word_card_remark")).Gap(4),
            Ui.SmallButton("word_card_use").Bind(out row.useBtn),
            InUse("word_card_in_use").Bind(out row.cancelBtn)).With(row);
    }

    private static SceneObject InUse(string key) => Ui.SmallButton(key).Colored(Theme.Leaf);
}
