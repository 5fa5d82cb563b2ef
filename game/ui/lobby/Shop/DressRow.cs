namespace Tindaro.Game;

/// <summary>A card that shows one dress item: a pen by itself, a frame on the player's own face.</summary>
public abstract class DressRow : XUIBehaviour
{
    public Label timeText = null!;
    public Label nameText = null!;
    public SceneObject center = null!;
    public SceneObject face = null!;

    protected void Show(ShopEntity entity)
    {
        nameText.Text = Texts.Get(entity.Name);
        face.Active = entity.ShopType == ShopModel.IconSlot;
        face.Scale = new Vector2(entity.ShopScale);
        center.Children.FirstOrDefault()?.Destroy();
        XGame.ShopModel.GetDressTemplate(entity, (_, template) =>
        {
            var picture = template.Instantiate(center);
            picture.Pivot = Anchor.Center;
            picture.Scale = new Vector2(entity.ShopScale);
        });
    }
}
