/*
 * Shows the boot's progress as a bar and a percentage, driven by the RefreshSliderValue events
 * that XGameStartCommand sends, until EnterGame switches the object off.
 */
namespace Tindaro.Game;

/// <summary>The start screen's progress bar, which follows the boot and goes when the lobby comes.</summary>
public sealed class XGameEnterSlider : XUIBehaviour
{
    private const float Height = 112;
    private const float FirstValue = 0.1f;
    private const float TweenSeconds = 0.1f;

    public Label m_sliderTxt = null!;

    private Slider slider = null!;

    public override void Init()
    {
        // Height is added to the safe area's lower coordinate: it says where the bar lies, not how
        // tall it is.
        Object.AnchoredPosition = new Vector2(0, Screen.SafeArea.Y + Height);
        base.Init();
        slider = Object.Require<Slider>();
        slider.Value = FirstValue;
        ShowPercentage();
        RegisterEvent(GameEvents.RefreshSliderValue);
        RegisterEvent(GameEvents.EnterGame);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.RefreshSliderValue)
        {
            // Reports can come less than TweenSeconds apart; without this, two tweens would write
            // to the same slider.
            Tween.KillAll(slider);
            // Refreshing the text on each tween update lets the number run along with the bar.
            slider.TweenValue(args.GetArgv<float>(0), TweenSeconds).OnUpdate(ShowPercentage);
        }
        else if (eventName == GameEvents.EnterGame)
        {
            Object.Active = false;
        }
    }

    private void ShowPercentage() => m_sliderTxt.Text = $"{(slider.Value * 100).ToInt()}%";
}
