/*
 * Checks dialogs, stacked sheets, the toast and the network mask by what can be seen and tapped.
 * The button named below is the probe: while an overlay blocks input, it cannot be tapped. The
 * overlays are driven through their static methods, and small helpers read the state that taps
 * cannot show.
 */
namespace Tindaro.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly KitStage _stage = new(() => Ui.Button("skip").Size(400, 120).Pin(Anchor.Bottom).Named("below"));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EachDialogReplacesTheLastOneCompletelyAndOnlyAnActionClosesIt()
    {
        bool? ticked = null;
        _stage.Do(() =>
        {
            // This dialog sets extra texts and a close button, so anything the next one fails to
            // reset would show up there.
            XPopUpView.Push("warm_tip", "back_lobby_will_giveup", null, null, "Invite_friend", "play_again");
            XPopUpView.ShowCloseBtn(XGame.UIManager.Pop);
        });
        _stage.Seconds(0.5);
        _stage.SavePicture("dialog");

        // Neither button of this dialog pops the manager, so after both taps it must still cover
        // the button below.
        _stage.Do(() => XPopUpView.Push("hint_title", "back_lobby_will_giveup", "will_not_match", state => ticked = state, null));
        _stage.Tap("toggle");
        _stage.Tap("rightBtn");
        _stage.Tap("leftBtn");
        Assert.True(ticked);
        Assert.False(_stage.CanTap("closeBtn") || _stage.CanTap("below"));
        Assert.Equal((false, Anchor.Center), Layout());

        // Placeholder and tag characters must appear as typed, and confirming pops the dialog.
        _stage.Do(() => XPopUpView.PushWithoutI18n("{0}", "<b>", XGame.UIManager.Pop, "  "));
        Assert.True(_stage.Shows("{0}") && !_stage.CanTap("toggle"));
        Assert.Equal((true, Anchor.Top), Layout());
        _stage.TapText("确定");
        Assert.True(_stage.CanTap("below"));
    }

    [Fact]
    public void OnlyTheTopSheetShowsItsMascotAndCloseButton()
    {
        _stage.Do(() =>
        {
            Kestrom.XUIInfo.RegisterInfo(ViewNames.Folder + ViewNames.PrivacyView, Ui.CanvasName);
            XGame.UIManager.Push(ViewNames.PrivacyView);
        });
        _stage.Seconds(0.5);
        // The marked parts are collected before the second sheet opens, so the same objects are
        // compared while covered and after it closes.
        var lower = _stage.Get(() => XGame.UIManager.GetView(ViewNames.PrivacyView)!.Object.Descendants()
            .Where(part => part.Get<TopSheetOnly>() != null).ToList());
        Assert.Equal(2, lower.Count);
        Assert.All(lower, part => Assert.True(IsPainted(part)));

        _stage.Do(() => XPopUpView.Push("warm_tip", "back_lobby_will_giveup", XGame.UIManager.Pop));
        _stage.Seconds(0.5);
        _stage.SavePicture("stacked-sheets");
        Assert.All(lower, part => Assert.False(IsPainted(part)));
        Assert.True(IsPainted(_stage.Get(() => XPopUpView.Instance.img)));

        _stage.TapText(Texts.Get("confirm"));
        Assert.All(lower, part => Assert.True(IsPainted(part)));
    }

    [Fact]
    public void AToastBlocksInputOnlyWhenAskedAndFadesEvenWhileTheGameClockStands()
    {
        // Stops the game clock, so the fade further down can only run on real time.
        Clock.TimeScale = 0;
        XHintView.Push("illegal_word", 2, needMask: false);
        Assert.True(_stage.CanTap("below"));

        XHintView.Push("illegal_word", 2);
        _stage.SavePicture("toast");
        _stage.Seconds(1.75);
        // At 1.75 of 2 seconds the toast is half faded, which fits a fade over the last half
        // second, and it still blocks input until it is gone.
        Assert.Equal(0.5, XHintView.Instance.cg.Alpha, tolerance: 0.05);
        Assert.False(_stage.CanTap("below"));

        _stage.Seconds(0.3);
        Assert.True(_stage.CanTap("below"));
    }

    [Fact]
    public void TheMaskCountsRequestsAndShowsItsSpinnerLate()
    {
        // A pop without a request must not push the count below zero, or the first pop after two
        // pushes would already lift the mask.
        XNetMaskView.Pop();
        XNetMaskView.Push();
        XNetMaskView.Push();
        _stage.Seconds(0.5);
        Assert.Equal(0, Spinner());
        // The spinner is clear at 0.5 seconds, half visible at 1.5 and full at 2.5, which fits a
        // fade between 1 and 2 seconds.
        _stage.Seconds(1);
        Assert.Equal(0.5, Spinner(), tolerance: 0.05);
        _stage.Seconds(1);
        Assert.Equal(1, Spinner());

        XNetMaskView.Pop();
        Assert.False(_stage.CanTap("below"));
        XNetMaskView.Pop();
        Assert.True(_stage.CanTap("below"));
    }

    [Fact]
    public void AForcedPopForgetsEveryRequestAndTheSpinnerWaitsForTheGameClock()
    {
        XNetMaskView.Push();
        XNetMaskView.Push();
        // Clears both requests at once, so the single push that follows needs a single pop.
        XNetMaskView.ForcePop();
        XNetMaskView.Push();
        Clock.TimeScale = 0;
        _stage.Seconds(3);
        // The mask blocks input although the clock stands, while the spinner stays clear even
        // after 3 real seconds.
        Assert.Equal((false, 0f), (_stage.CanTap("below"), Spinner()));

        XNetMaskView.Pop();
        Assert.True(_stage.CanTap("below"));
    }

    private static float Spinner() => XNetMaskView.Instance!.roundImg.Color.A;

    private static (bool, Vector2) Layout() => (XPopUpView.Instance.img.Active, XPopUpView.Instance.contentText.Alignment);

    private bool IsPainted(SceneObject part) => _stage.IsPainted(part);
}
