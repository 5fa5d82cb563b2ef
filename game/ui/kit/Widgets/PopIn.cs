namespace Tindaro.Game;

/// <summary>Lets a sheet bounce into place whenever it appears.</summary>
public sealed class PopIn : PaintModifier
{
    protected override void OnEnable()
    {
        Tween.KillAll(this);
        Offset = new Vector2(0, -48);
        Tween.To(this, () => Offset, value => Offset = value, Vector2.Zero, 0.2f).WithEase(Ease.OutBack).Unscaled();
    }
}
