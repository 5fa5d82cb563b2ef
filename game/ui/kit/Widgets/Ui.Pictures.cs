namespace Tindaro.Game;

public static partial class Ui
{
    /// <summary>The size of the face that the frames are drawn around.</summary>
    public const float AvatarArtSize = 192;

    /// <summary>One of the line drawings in "Icons/", in ink.</summary>
    public static SceneObject Icon(string name, float size = 56) =>
        Layers().With(new Image { Texture = Resources.Require<Texture>("Icons/" + name), Color = Theme.Ink, Recolors = true })
            .Size(size);

    /// <summary>One of the illustrations in "Sprites/", as large as fits its rectangle.</summary>
    public static SceneObject Sprite(string name) =>
        Layers().With(new Image { Texture = Resources.Require<Texture>("Sprites/" + name) });

    /// <summary>An image that its screen fills.</summary>
    public static SceneObject Picture(float radius = 0) => Layers().With(new Image { Radius = radius });

    /// <summary>A player's face; bind its <see cref="Image"/> for <see cref="Avatars.ShowAvatar"/>.</summary>
    /// <param name="dressScale">The scale that its screen passes to <see cref="ShopModel.DressUpIcon"/>.</param>
    public static SceneObject Avatar(float size, float dressScale = 1)
    {
        // Frames are laid over the image's grandparent at their own size, so that is what gets scaled.
        var holder = Layers(Layers(Picture(Box.Round))).Size(AvatarArtSize * dressScale);
        holder.Scale = new Vector2(size / holder.Width);
        return Layers(Layers(holder)).Size(size);
    }

    /// <summary>A hidden coral dot on the top right corner of a button.</summary>
    public static SceneObject RedDot() => Disc(Theme.Coral).Size(36).Pin(Anchor.TopRight, 8, 8).Hidden();

    /// <summary>What an empty list shows: the sleeping mascot and one friendly line.</summary>
    /// <param name="room">The height, from its parent's top, in whose middle it stands.</param>
    public static SceneObject Empty(string? key, float room = 640) =>
        Stack(Sprite("mascot_sleep").Size(275, 384), Body(key).Colored(Theme.Muted)).High(room).Dock(Anchor.Top);

    /// <summary>A turn's timer; <see cref="Countdown.Show"/> fills it.</summary>
    public static SceneObject Timer(out Graphic ring, out Label seconds) => Layers(
        Ring(Theme.Leaf, 13).Fill(5).Bind(out ring),
        Text(null, 34).Bold().Lines(1).ShrinkTo(28).Fill(16).Bind(out seconds)).Size(124).AsCard(Box.Round, shadow: 0);

    public static SceneObject ProgressBar()
    {
        var fill = Shape(Theme.Leaf, Box.Round);
        return Layers(Layers(fill).Fill(Theme.Outline + 4)).High(52).AsCard(Box.Round, shadow: 0)
            .With(new Slider { Fill = fill, Interactable = false });
    }
}
