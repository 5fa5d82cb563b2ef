namespace Tindaro.Game;

/// <summary>The button that skips a replay, and is there only while there is something to skip.</summary>
public static class SkipButton
{
    private const float FadeSeconds = 0.5f;

    public static SceneObject Build() => Ui.SmallButton("skip", "skip").With(new AlphaGroup { Alpha = 0 });

    /// <summary>Fades the button in or out; it stops taking presses as soon as it begins to go.</summary>
    public static void Offer(this Button skip, bool offered, bool atOnce = false)
    {
        var group = skip.Object.Require<AlphaGroup>();
        Tween.KillAll(group);
        skip.Interactable = offered;
        group.TweenAlpha(offered ? 1 : 0, atOnce ? 0 : FadeSeconds);
    }
}
