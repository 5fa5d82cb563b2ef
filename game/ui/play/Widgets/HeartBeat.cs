namespace Tindaro.Game;

/// <summary>Lets a heart swell into place whenever it appears.</summary>
public sealed class HeartBeat : Component
{
    protected override void OnEnable()
    {
        Tween.KillAll(Object);
        Object.Scale = new Vector2(0.3f);
        Object.TweenScale(Vector2.One, 0.3f).WithEase(Ease.OutBack).Unscaled();
    }
}
