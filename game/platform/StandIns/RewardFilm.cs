/*
 * Each frame adds unscaled time to _elapsed and hands the share played to ShowAt, which adds the
 * missing dots to the trail and moves the pencil, bar and countdown along. The scene fields must
 * be bound before OnCreate, which already draws the first dot. Nothing here stops the frames, so
 * onEnd has to take the film away, or the next frame calls it again.
 */
namespace Tindaro.Game;

/// <summary>The film of the local rewarded video: the mascot draws a rainbow, one band after the other.</summary>
public sealed class RewardFilm(Action onEnd) : Component
{
    public const float Seconds = 4;

    private const int DotsPerBand = 72;
    private const float BandWidth = 58;
    private const float OuterRadius = 370;

    private static readonly Vector2 s_center = new(0, -250);

    public SceneObject trail = null!;
    public SceneObject pencil = null!;
    public Slider progress = null!;
    public Label secondsLeft = null!;

    private readonly Color[] _bands = [Theme.Coral, Theme.Sun, Theme.Leaf, Theme.Of(EGameMode.GmNormal)];
    private float _elapsed;

    protected override void OnCreate() => ShowAt(0);

    protected override void OnFrame()
    {
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed < Seconds)
        {
            ShowAt(_elapsed / Seconds);
        }
        else
        {
            onEnd();
        }
    }

    // Every other band runs backwards, so that the pencil never jumps.
    private static Vector2 PlaceOf(int dot)
    {
        // Dot 71 ends band 0 at angle 0 and radius 370; dot 72 starts band 1 at angle 0 and radius
        // 312.
        var (band, step) = Math.DivRem(dot, DotsPerBand);
        var along = step / (DotsPerBand - 1f);
        var angle = MathF.PI * (band % 2 == 0 ? 1 - along : along);
        return s_center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (OuterRadius - band * BandWidth);
    }

    private void ShowAt(float share)
    {
        // The share stays below 1, so this is at most 287, whose band is 3, the last colour.
        var last = (int)(share * _bands.Length * DotsPerBand);
        // The child count is the next dot to draw, so a long frame fills in what it missed.
        for (var dot = trail.Children.Count; dot <= last; dot++)
        {
            var place = PlaceOf(dot);
            trail.With(Ui.Shape(_bands[dot / DotsPerBand], Box.Round).Size(BandWidth + 4).Pin(Anchor.Center, place.X, place.Y));
        }

        pencil.AnchoredPosition = PlaceOf(last);
        progress.Value = share;
        secondsLeft.Text = Texts.Get("video_seconds_left", MathF.Ceiling(Seconds - _elapsed));
    }
}
