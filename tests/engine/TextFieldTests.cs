/*
 * Tests a text field through the events a user would cause: typing, keys, compositions, taps and
 * drags. The constructor shows one field, 800 by 140 with text of size 100, and taps it, so each
 * test starts with the field focused and empty. `_heard` collects the two ending events in the
 * order they arrive, and `_stage.Devices` shows the caret and the clipboard. Tapping at (1, 1)
 * lies outside the field and is how tests end an edit without a key.
 */
namespace Tindaro.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// The limit of 6 counts UTF-16 units, as the surrogate test shows. A test that needs longer
    /// text raises it.
    /// </summary>
    private readonly TextField _field = new() { CharacterLimit = 6 };
    private readonly List<string> _heard = [];

    public TextFieldTests()
    {
        _field.EditEnded.Add(text => _heard.Add($"ended {text}"));
        _field.Submitted.Add(text => _heard.Add($"submitted {text}"));
        _stage.Show(Ui.Layers(Ui.Layers().With(new TextFieldView { FontSize = 100 }))
            .Size(800, 140).With(new Box()).With(_field).Named("field"));
        _stage.Tap("field");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ACompositionShowsAtTheCaretAndOnlyItsResultBecomesText()
    {
        _stage.Type("大");
        var before = _stage.Devices.TextCaret!.Value;

        // While "jing" is being composed, Backspace and Enter belong to the input method, so they
        // must neither delete 大 nor submit. The caret has still moved past the composed letters.
        _stage.Send(new CompositionEvent("jing", 4), new KeyEvent(Key.Backspace), new KeyEvent(Key.Enter));
        Assert.Equal("大", _field.Text);
        Assert.True(_stage.Devices.TextCaret!.Value.X > before.X + 100);

        // The finished text ends the composition, so this Enter reaches the field: the edit ends
        // first and is submitted second. With the focus gone there is no caret.
        _stage.Send(new TextEvent("鲸鱼"), new KeyEvent(Key.Enter));
        Assert.Equal(["ended 大鲸鱼", "submitted 大鲸鱼"], _heard);
        Assert.Null(_stage.Devices.TextCaret);
    }

    [Theory]
    [InlineData("escape", "猫", "ended 猫")]
    [InlineData("enter", "猫狗", "ended 猫狗|submitted 猫狗")]
    [InlineData("click away", "猫狗", "ended 猫狗")]
    [InlineData("escape in a composition, then escape", "猫", "ended 猫")]
    public void EscapeTakesTheEditBackWhileEnterAndAClickAwayKeepIt(string leaving, string kept, string heard)
    {
        _stage.Type("猫");
        // Leaving and coming back makes 猫 the text at which the second edit starts, and so the
        // text that Escape returns to.
        _stage.TapAt(Vector2.One);
        _stage.Tap("field");
        _stage.Type("狗");
        // Drops the "ended 猫" of the first edit. `ValueChanged` is joined only now for the same
        // reason, so that `values` holds just what the leaving itself changes.
        _heard.Clear();
        List<string> values = [];
        _field.ValueChanged.Add(values.Add);

        switch (leaving)
        {
            case "escape":
                _stage.Press(Key.Escape);
                break;
            case "enter":
                _stage.Press(Key.Enter);
                break;
            case "click away":
                _stage.TapAt(Vector2.One);
                break;
            default:
                // That first Escape is the input method's, and it only drops what it was composing.
                _stage.Send(new CompositionEvent("shu", 3), new KeyEvent(Key.Escape), new CompositionEvent("", 0));
                Assert.True(_field.IsFocused && _heard.Count == 0 && _field.Text == "猫狗");
                _stage.Press(Key.Escape);
                break;
        }

        Assert.Equal(kept, _field.Text);
        Assert.Equal(heard.Split('|'), _heard);
        // Only taking the edit back alters the text, so only Escape reports a value. The other
        // ways keep what typing has already reported.
        Assert.Equal(kept == "猫" ? ["猫"] : [], values);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void NeitherTheLimitNorTheKeysSplitASurrogatePair()
    {
        // The letter takes 1 unit and each of the others 2, so the first three characters make 5.
        // The last would need 7 of the 6 allowed, and is dropped whole instead of filling the free
        // unit with half a pair.
        _stage.Type("a😀𠮷😀");
        Assert.Equal("a😀𠮷", _field.Text);

        // The caret now stands between 😀 and 𠮷. Backspace removes the pair before it and Delete
        // the pair after it, each with one press.
        _stage.Press(Key.Left);
        _stage.Press(Key.Backspace);
        Assert.Equal("a𠮷", _field.Text);

        _stage.Press(Key.Delete);
        Assert.Equal("a", _field.Text);
    }

    [Fact]
    public void ASelectionByMouseOrKeysIsCutAndPasted()
    {
        _stage.Type("一二三四");
        // The field is 140 high, so 70 down is its middle. At about 100 units a character,
        // dragging from 90 to 310 runs from just before 二 to just after 三.
        var start = _field.Object.ScreenRect.Min + new Vector2(0, 70);
        _stage.Drag(start + new Vector2(90, 0), start + new Vector2(310, 0), frames: 4);
        _stage.Press(Key.Cut);
        Assert.Equal(("一四", "二三"), (_field.Text, _stage.Devices.ClipboardText));

        // After the cut the caret stands between 一 and 四, so Shift+Home selects 一, and pasting 二三
        // replaces it.
        _stage.Press(Key.Home, shift: true);
        _stage.Press(Key.Paste);
        _stage.TapAt(Vector2.One);
        Assert.Equal(["ended 二三四"], _heard);
    }

    [Fact]
    public void AMaskedTextLooksLikeAnyOtherOfItsLengthAndCannotBeCopied()
    {
        _field.Masked = true;
        _stage.Type("1234");
        _stage.Send(new KeyEvent(Key.SelectAll), new KeyEvent(Key.Copy));
        // Ends the edit so that neither caret nor selection is in the picture. Both texts have
        // four characters, and their masked pictures must match exactly.
        _stage.TapAt(Vector2.One);
        var first = _stage.Picture();
        _field.Text = "密码密码";
        _stage.Frames();

        Assert.Equal("", _stage.Devices.ClipboardText);
        Assert.True(first.Pixels.SequenceEqual(_stage.Picture().Pixels));
    }

    [Fact]
    public void AOneLineTextThatRunsPastTheEdgeEndsInAnEllipsisOnceItIsNotEdited()
    {
        // Raised so that all ten characters are accepted. At size 100 they cannot fit the width of
        // 800.
        _field.CharacterLimit = 20;
        _stage.Type("一二三四五六七八九十");
        _stage.TapAt(Vector2.One);
        var cut = _stage.Picture();
        Assert.Equal("一二三四五六七八九十", _field.Text);

        // Serves as the expected picture: seven characters and a typed ellipsis. The check above
        // has shown that the field's own text was not shortened, only its drawing.
        _field.Text = "一二三四五六七…";
        _stage.Frames();
        Assert.True(cut.Pixels.SequenceEqual(_stage.Picture().Pixels));
    }
}
