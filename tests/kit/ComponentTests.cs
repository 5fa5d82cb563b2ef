/*
 * Checks text layout, field submission and behaviour timers on a small stage. Changes to the scene
 * go through the stage, and frames or seconds must then pass before the components' results are
 * read.
 */
namespace Tindaro.Tests;

public sealed class ComponentTests
{
    [Fact]
    public void ALookedUpTextWrapsAtItsGreatestWidthAndItsFollowersTakeItsSize()
    {
        using var stage = new KitStage();
        // The sizes start at 1, so the final ones can only come from the components under test.
        var (page, background, twin) = (Ui.Layers().Fill(100), Ui.Shape(Theme.Sun).Size(1), Ui.Layers().Size(1));
        var text = Ui.Body().Size(1).Named("text");
        stage.Do(() =>
        {
            DatasResource.Load();
            (text.Require<LayoutItem>().Width, text.AnchoredPosition) = (null, new Vector2(30, 40));
            // The text asks for its preferred width but is held at 400, which this text is long
            // enough to reach.
            text.With(new I18nText { key = "privacy_body" })
                .With(new XContentSizeFitter { Horizontal = FitMode.PreferredSize, maxWidth = 400 })
                .With(new XTextBg { bg = background, offset = new Vector2(20, 10) });
            twin.With(new XLinkContentSizeFitter { target = text, Offset = new Vector2(0, -50), Size = new Vector2(2) });
            page.With(background, twin, text).With(new XAdapt()).SetParent(stage.Find(Ui.CanvasName));
        });
        // The followers take a size that the text itself only gets from layout, so frames have to
        // pass before the checks.
        stage.Frames(3);

        Assert.Equal(Screen.SafeArea, page.ScreenRect);
        Assert.Equal((Texts.Get("privacy_body"), 400), (stage.TextOf("text"), text.Width));
        Assert.Equal((text.Size + new Vector2(20, 10), text.Size + new Vector2(2)), (background.Size, twin.Size));
        Assert.Equal(text.ScreenRect.Center - new Vector2(0, 50), twin.ScreenRect.Center);

        stage.Do(() => text.Active = false);
        Assert.False(background.Active);
    }

    [Fact]
    public void EnterSubmitsAFieldOrElseStartsANewLine()
    {
        var (submit, submitted) = (new XInputFieldSubmit(), new List<string>());
        submit.onSubmit!.Add(submitted.Add);
        using var stage = new KitStage(() => Ui.Field(null, 20).With(submit).Named("field"));
        stage.Frames();
        stage.Fill("field", "猫");
        stage.Press(Key.Enter);

        // Without a handler, Enter types a line break. The first Enter must not have added one, or
        // the text would read 猫, break, 狗, break.
        submit.onSubmit = null;
        stage.Type("狗");
        stage.Press(Key.Enter);
        Assert.Equal(("猫", "猫狗\n"), (Assert.Single(submitted), stage.Find<TextField>().Text));
    }

    [Fact]
    public void ABehavioursTimerRestsWhileItIsDisabledAndEndsWithIt()
    {
        var (behaviour, ticks) = (new XGameUIBehaviour(), 0);
        using var stage = new KitStage(() => Ui.Layers().With(behaviour));
        // Ticks fall at 0.5 and 1.5 seconds of enabled time: one in the first second, none while
        // disabled, one after enabling. The next, at 2.5, is lost with the object.
        stage.Do(() => behaviour.RegisterTime(0.5f, () => ticks++, TimedCall.Forever, 1));
        foreach (var (change, expected) in new (Action, int)[]
        {
            (() => { }, 1),
            (() => behaviour.Enabled = false, 1),
            (() => behaviour.Enabled = true, 2),
            (behaviour.Object.Destroy, 2),
        })
        {
            stage.Do(change);
            stage.Seconds(1);
            Assert.Equal(expected, ticks);
        }
    }
}
