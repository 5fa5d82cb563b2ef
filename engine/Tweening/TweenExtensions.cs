/*
 * Each method wraps one property in a getter and a setter for Tween.To, which returns a tween that
 * is already playing. The start is read on the first step, so a tween appended to a sequence sets
 * out from where the earlier ones left the property. Nothing stops an earlier tween of the same
 * property: both keep writing, and the one created later writes last in each frame.
 */
namespace Tindaro.Engine;

/// <summary>The usual tweens. For a steady speed, pass distance / speed as the time and ease linearly.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this SceneObject target, Vector2 end, float seconds) =>
        Tween.To(target, () => target.Position, value => target.Position = value, end, seconds);

    public static Tween TweenLocalPosition(this SceneObject target, Vector2 end, float seconds) =>
        Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds);

    public static Tween TweenAnchoredPosition(this SceneObject target, Vector2 end, float seconds) =>
        Tween.To(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, end, seconds);

    public static Tween TweenScale(this SceneObject target, Vector2 end, float seconds) =>
        Tween.To(target, () => target.Scale, value => target.Scale = value, end, seconds);

    /// <summary>Turns the whole way to the angle, also beyond 360 degrees.</summary>
    public static Tween TweenRotation(this SceneObject target, float end, float seconds) =>
        Tween.To(target, () => target.Rotation, value => target.Rotation = value, end, seconds);

    public static Tween TweenSizeDelta(this SceneObject target, Vector2 end, float seconds) =>
        Tween.To(target, () => target.SizeDelta, value => target.SizeDelta = value, end, seconds);

    /// <summary>
    /// The graphic itself is the target, so KillAll finds this tween by the graphic and not by the
    /// scene object that it belongs to.
    /// </summary>
    public static Tween TweenColor(this Graphic target, Color end, float seconds) =>
        Tween.To(target, () => target.Color, value => target.Color = value, end, seconds);

    /// <summary>
    /// Alpha clamps what it is given, so a curve that overshoots, such as OutBack towards 1, stays
    /// at 1 instead of passing it.
    /// </summary>
    public static Tween TweenAlpha(this AlphaGroup target, float end, float seconds) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, end, seconds);

    public static Tween TweenValue(this Slider target, float end, float seconds) =>
        Tween.To(target, () => target.Value, value => target.Value = value, end, seconds);

    public static Tween TweenVerticalPosition(this ScrollView target, float end, float seconds) =>
        Tween.To(target, () => target.VerticalPosition, value => target.VerticalPosition = value, end, seconds);
}
