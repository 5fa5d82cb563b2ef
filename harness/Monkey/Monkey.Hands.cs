/*
 * Chooses what the monkey does next and turns it into input for the game. Act weighs its actions
 * by the current screen, typing and room, while RunErrand follows a fixed trail of control names.
 * Taps start from ReachableControls, and all pointer, key and text input ends in Deliver, which
 * runs frames until the queue is empty. The choices draw on the shared _dice, so adding, removing
 * or reordering a throw changes what follows for the same seed.
 */
using Tindaro.Game;

namespace Tindaro.Harness;

// What the monkey does.
public sealed partial class Monkey
{
    private const float LongFrameSeconds = 1 / 3f;

    /// <summary>
    /// Matched anywhere in a control's name, whatever the case, so closeBtn counts as a way out.
    /// </summary>
    private static readonly string[] s_waysOut = ["back", "close", "quit", "exit", "cancelBtn", "bgBtn"];

    private static readonly string[] s_playScreens =
    [
        ViewNames.DrawView, ViewNames.GuessView, ViewNames.StoryView, ViewNames.RealtimeView, ViewNames.ReplayView,
        ViewNames.MasterReplayView,
    ];

    // The controls that lead from the lobby to places which chance alone would seldom reach.
    private static readonly string[] s_errands =
    [
        "",
        "normalBtn startBtn selectBtn",
        "storyBtn startBtn",
        "storyBtn startBtn skipBtn input",
        "realTimeBtn QuickStart",
        "realTimeBtn QuickStart",
        "realTimeBtn CreateRoom enterBtn",
        "normalBtn recommendBtn checkBtn",
        "storyBtn recommendBtn checkBtn",
        "masterBtn Button",
        "shopBtn buyBtn buyBtn buyBtn buyBtn buyBtn setBtn",
        "myCenterBtn dressBtn useBtn",
        "myCenterBtn wordCardBtn useBtn",
        "myCenterBtn collectBtn",
        "inviteBtn checkBtn",
    ];

    /// <summary>
    /// Keyed by the object's text rather than the instance, so the counts carry over when a screen
    /// builds its controls anew.
    /// </summary>
    private readonly Dictionary<string, int> _timesTapped = [];

    private bool IsVideoOn => _game.FindAll(StandInTemplates.VideoName).Count > 0;

    private static bool LeadsOut(Control control) =>
        s_waysOut.Any(word => control.Object.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Where a press lands on it: its middle or, if that is covered, near its top.</summary>
    private static Vector2? PointOn(Control control)
    {
        var rect = control.Object.ScreenRect;
        // The points are nullable so that Array.Find gives null when neither fits; plain vectors
        // would give (0, 0), which is a real point. A control of 200 by 100 at the origin is tried
        // at (100, 50), then at (60, 90).
        Vector2?[] points = [rect.Center, rect.Min + rect.Size * new Vector2(0.3f, 0.9f)];
        return Array.Find(
            points,
            point => Screen.SafeArea.Contains(point!.Value) && HitTest.At(point.Value)?.Object.GetInParents<Control>() == control);
    }

    private void RunErrand()
    {
        if (_dice.OneIn(8))
        {
            Launch();
        }

        foreach (var name in _dice.Pick(s_errands).Split(' '))
        {
            // A name that cannot be reached is passed over, and the errand goes on with the next
            // one.
            if (ReachableControls().FindAll(control => control.Object.Name == name) is { Count: > 0 } controls)
            {
                Tap(_dice.Pick(controls));
                Frames(5);
                // The frames before this let the tap take effect, so a video that it started is
                // noticed here and gets 15 / 3 = 5 seconds.
                Frames(IsVideoOn ? 15 : 5, LongFrameSeconds);
            }
        }
    }

    private void Act()
    {
        var (screen, isTyping) = (_game.TopScreen, _game.Get(() => TextField.Focused is not null));
        var (isDrawing, isLive) = (screen is ViewNames.DrawView or ViewNames.PaletteView, RoomId != 0);
        // The weights are relative, and 0 rules an action out. On an unmasked StartView, with no
        // typing, room, video or open play screen, they add up to 73.05, so about two actions in
        // three are control taps. While a text field has the focus, Type outweighs them with 90.
        _dice.DoOne(
            (isLive ? 20 : 50, TapControl),
            (isLive ? 8 : 0, SkipAheadInRoom),
            (5, () => Press(AnyPoint())),
            (isDrawing ? 40 : 6, Drag),
            (5, () => Send(new WheelEvent(AnyPoint(), _dice.Pick(-100, -3, -0.2f, 1, 5, 1000)))),
            (isDrawing ? 4 : 1, Pinch),
            (isTyping ? 90 : 1, Type),
            (isTyping ? 20 : 2, () => Send(new KeyEvent(_dice.Pick(Enum.GetValues<Key>()), Shift: _dice.OneIn(3)))),
            (isTyping ? 5 : 0.2, () => Send(new CompositionEvent(_dice.Pick("", "mao", "😀ni hao"), _dice.Between(-1, 9)))),
            (XNetMaskView.IsOpen() ? 4 : 1, SwitchWindows),
            (1, () => Frames(_dice.Pick(30, 100))),
            (screen is ViewNames.WaitView || IsVideoOn ? 100 : s_playScreens.Any(IsOpen) ? 3 : 0.3, LetTimeJump),
            (0.2, () => _game.Devices.PixelSize = _dice.Pick((540, 960), (270, 480), (333, 592))),
            (0.05, Launch),
            (screen is ViewNames.StartView && !XNetMaskView.IsOpen() ? 0.3 : 0, OpenScreenWithoutControl));

        // HasBooted comes first, so that the screens are not asked for before the game has them.
        // Unlike the check in TapControl, this also finds a play screen that lies under another.
        bool IsOpen(string name) => HasBooted && XGame.UIManager.IsOpen(name);
    }

    /// <summary>
    /// Worked out afresh on each call, and good only until the next frame, which may move, cover or
    /// disable a control.
    /// </summary>
    private List<Control> ReachableControls() =>
        _game.FindAll<Control>().FindAll(control => control.Enabled && control.IsUsable && PointOn(control) is not null);

    /// <summary>Prefers what it has seldom tapped, and stays a while where the game is played.</summary>
    private void TapControl()
    {
        if (ReachableControls() is { Count: > 0 } controls)
        {
            var exitAppeal = s_playScreens.Contains(_game.TopScreen) ? 0.2 : 3;
            // Dividing by the number of controls with the same text makes a list of ten alike
            // weigh as much as a single one.
            var alike = controls.CountBy(KindOf).ToDictionary();
            var control = _dice.Pick(controls, Appeal);
            _timesTapped[KindOf(control)] = _timesTapped.GetValueOrDefault(KindOf(control)) + 1;
            Tap(control, _dice.OneIn(12) ? 2 : 1);

            // On a play screen, a lone way out that was tapped 3 times weighs 0.2 / 1 / 2 = 0.1,
            // against 4 for a lone, untried enterBtn.
            double Appeal(Control control) => (LeadsOut(control) ? exitAppeal : control.Object.Name is "enterBtn" or "input" ? 4 : 1)
                / alike[KindOf(control)] / Math.Sqrt(1 + _timesTapped.GetValueOrDefault(KindOf(control)));
        }

        static string KindOf(Control control) => $"{control.Object}";
    }

    private void Tap(Control control, int times = 1)
    {
        Note($"tap {control.Object} {control.Object.GetInChildren<Label>()?.Text}");
        // The control must come straight from ReachableControls, or there may be no point. It is
        // found once, so a double tap hits the same place even if the first press changes the
        // screen.
        var point = PointOn(control)!.Value;
        for (var i = 0; i < times; i++)
        {
            Press(point);
        }
    }

    /// <summary>
    /// The area reaches a little past the window's edges, so some input lands outside.
    /// </summary>
    private Vector2 AnyPoint() => _dice.PointIn(new Rect(Vector2.Zero, Screen.Size).Grow(40));

    private void Drag()
    {
        List<Vector2> path = [AnyPoint()];
        for (var (moves, reach) = (_dice.Between(1, 12), _dice.Pick(2, 60, 900)); moves > 0; moves--)
        {
            // Each step starts from the last point, so the path wanders; a reach of 2 barely
            // moves, while 900 can cross the window.
            path.Add(_dice.PointIn(new Rect(path[^1], Vector2.Zero).Grow(reach)));
        }

        Press([.. path]);
    }

    /// <summary>Presses, moves along the path and lets go; but now and then the release is lost, or the press is called off.</summary>
    private void Press(params Vector2[] path)
    {
        // Three presses in four use the mouse, and one in eight each a pen or a finger. The path
        // needs at least one point; with just one, the press goes down and ends in the same place.
        var kind = _dice.OneIn(4) ? _dice.Pick(PointerKind.Pen, PointerKind.Touch) : PointerKind.Mouse;
        Note($"press {kind} {path[0]} to {path[^1]}");
        foreach (var (index, point) in path.Index())
        {
            Deliver(new PointerEvent(index == 0 ? PointerAction.Down : PointerAction.Move, point, kind));
        }

        // Only the mouse is sure to be pressed again soon, which ends the press that was left open.
        var end = _dice.OneIn(40) ? PointerAction.Cancel : PointerAction.Up;
        Deliver(new PointerEvent(kind == PointerKind.Mouse && _dice.OneIn(60) ? PointerAction.Move : end, path[^1], kind));
    }

    private void Pinch()
    {
        Note("pinch");
        foreach (var action in (PointerAction[])[PointerAction.Down, PointerAction.Move, PointerAction.Move, PointerAction.Up])
        {
            var one = AnyPoint();
            // Both fingers are queued together, before a frame runs. One time in eight they share
            // a point, so that the distance between them is 0.
            Deliver(
                new PointerEvent(action, one, PointerKind.Touch),
                new PointerEvent(action, _dice.OneIn(8) ? one : AnyPoint(), PointerKind.Touch, Slot: 1));
        }
    }

    private void Type()
    {
        if (_dice.OneIn(2))
        {
            // With everything selected, the text replaces what the field held instead of adding to
            // it.
            Send(new KeyEvent(Key.SelectAll));
        }

        // The two literals each hold half of a surrogate pair, which is not valid UTF-16 on its
        // own.
        Send(new TextEvent(_dice.OneIn(8) ? _dice.Pick(_crowd.LiveWord, $"{_crowd.AnyRoomId}", "\ud83d", "a\ude00") : _dice.Text()));
        if (_dice.OneIn(2))
        {
            Send(new KeyEvent(Key.Enter));
        }
    }

    /// <summary>Goes to another window, copies something there, and comes back.</summary>
    private void SwitchWindows()
    {
        // The test for an empty list must come first, since Pick cannot choose from nothing.
        var gameId = _crowd.GameIds.Count == 0 || _dice.OneIn(5) ? _dice.Text() : _dice.Pick(_crowd.GameIds);
        var copied = _dice.OneIn(2) ? _dice.Text() : $"{GameLink.Mark}[{gameId}][{_dice.Pick("Play", "Play", "Watch", "7", "?")}]";
        var minimizes = _dice.OneIn(3);
        Note($"switch windows and copy {copied}");
        _game.App.SetFocused(false);
        _game.App.SetPaused(minimizes);
        // The clipboard changes while the game is out of focus, and the focus comes back last, as
        // when a player copies a link elsewhere and returns.
        _game.Devices.ClipboardText = copied;
        Frames(_dice.Between(0, 10));
        _game.App.SetPaused(false);
        _game.App.SetFocused(true);
    }

    /// <summary>A machine that stutters for up to a turn's length, or sleeps while the server's time goes on.</summary>
    private void LetTimeJump()
    {
        // Repeated numbers act as weights: 3 and 9 come up three times in eight each.
        var (seconds, sleeps) = (_dice.Pick(3, 3, 3, 9, 9, 9, 30, 130), _dice.OneIn(6));
        Note($"{(sleeps ? "sleep" : "stutter")} {seconds}");
        if (sleeps)
        {
            // A sleep is one single frame, of 3 to 130,000 seconds, so the game gets no steps in
            // between.
            Frames(1, seconds * _dice.Pick(1, 10, 1000));
        }
        else
        {
            // A stutter passes the same time in many steps: 3 seconds make 9 frames, and 130
            // seconds make 390.
            Frames((int)(seconds / LongFrameSeconds), LongFrameSeconds);
        }
    }

    private void SkipAheadInRoom()
    {
        Note("skip a break's length");
        _server.EndBreak();
        _peer.Rooms.CatchUp();
    }

    private void OpenScreenWithoutControl()
    {
        var screen = _dice.Pick(ViewNames.CreateGameView, ViewNames.PrivacyView);
        Note($"open {screen}");
        // Pushes the screen directly, which needs a booted game; Act allows it only from an
        // unmasked StartView.
        _game.Do(() => XGame.UIManager.Push(screen));
    }

    private void Send(InputEvent input)
    {
        Note($"{input}");
        Deliver(input);
    }

    /// <summary>
    /// On return the game has taken all the input, so successive calls keep their order. The loop
    /// ends only because frames use up the queue.
    /// </summary>
    private void Deliver(params InputEvent[] inputs)
    {
        _game.Do(() => Array.ForEach(inputs, Input.Enqueue));
        while (Input.HasPending)
        {
            Frames(1);
        }
    }
}
