using System.Collections;

namespace Tindaro.Game;

/// <summary>The 3-2-1 before a turn; it closes itself and raises <see cref="GameEvents.WaitViewComplete"/>.</summary>
public sealed class XWaitView : XView
{
    private const float Seconds = 3;

    public SceneObject mask = null!;

    /// <summary>The digits, by the whole seconds that are left.</summary>
    public SceneObject[] numberImg = [];
    public Graphic countDownAnim = null!;
    public Label title = null!;

    public static void Push(string titleKey) => XGame.UIManager.Push(
        ViewNames.WaitView, XBundle.Create().SetString(BundleKeys.Title, Texts.Get(titleKey)).SetFloat(BundleKeys.Time, Seconds));

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        title.Text = context.Bundle.GetString(BundleKeys.Title);
        StartRoutine(CountDown(context.Bundle.GetFloat(BundleKeys.Time)));
    }

    private IEnumerator CountDown(float time)
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.CountDown);
        mask.Active = true;
        while (time > 0)
        {
            time -= Clock.DeltaTime;
            var shown = Math.Clamp((int)time, 0, numberImg.Length - 1);
            for (var i = 0; i < numberImg.Length; i++)
            {
                numberImg[i].Active = i == shown;
            }

            countDownAnim.FillAmount = time / Seconds;
            yield return null;
        }

        // Popping a dialog that has opened meanwhile would leave this screen up for good.
        while (XGame.UIManager.GetTopView() != ViewNames.WaitView)
        {
            yield return null;
        }

        XGame.UIManager.Pop();
        XGame.SendEvent(GameEvents.WaitViewComplete);
    }
}
