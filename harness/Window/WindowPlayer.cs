using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>Plays a real window, which it cannot look into, by playing a headless twin one step ahead.</summary>
/// <remarks>
/// The twin tells where a control is and how it looks under the mouse, which it does not while an invisible wait mask covers it.
/// Once the window shows the same pixels there, both get the click.
/// </remarks>
public sealed class WindowPlayer(RealWindow window, GameDriver twin)
{
    private static readonly TimeSpan s_glance = TimeSpan.FromSeconds(5);

    private Sight? _lastClicked;

    public void Click(string name) => Click(() => twin.FindAll(name));

    public void ClickKey(string textKey) =>
        Click(() => twin.FindAll<Label>().Where(label => label.Text == twin.Text(textKey)).Select(label => label.Object));

    /// <summary>Goes from a first launch to the lobby.</summary>
    public void LogIn()
    {
        ClickKey("privacy_accept");
        ClickKey("start_login");
        ClickKey("store_login_continue");
        Await("startBtn");
    }

    public void Await(string name) => Await(() => twin.FindAll(name));

    public void Drag(params IReadOnlyList<Vector2> path)
    {
        window.Drag(path);
        twin.Drag(path);
    }

    /// <summary>Types into the named field until it reads as the twin's does; a busy machine can lose a borrowed key.</summary>
    public void Fill(string name, string text)
    {
        var field = Await(() => twin.FindAll(name)).Area;
        var away = Beside(field);
        twin.Fill(name, text);
        twin.TapAt(away);
        var expected = twin.Picture();
        window.Until(
            () =>
            {
                window.Drag(field.Center);
                window.Press("ctrl+a");
                window.Type(text);
                window.Drag(away);
                Thread.Sleep(500);
                return window.Shows(expected, field);
            },
            $"\"{text}\"");
    }

    /// <summary>A point just below or above the field where a press meets nothing that acts, and so only ends the edit.</summary>
    /// <remarks>Escape would end it too, but it gives the field back what it held before.</remarks>
    private Vector2 Beside(Rect field) => twin.Get(() =>
        new[] { field.Y - 24, field.YMax + 24 }.Where(y => y > 0).Select(y => new Vector2(field.Center.X, y)).First(point =>
            HitTest.At(point)?.Object is not { } hit
            || (hit.GetInParents<IPressHandler>() is null && hit.GetInParents<IClickHandler>() is null)));

    private void Click(Func<IEnumerable<SceneObject>> candidates)
    {
        var target = Await(candidates);
        Drag(target.Area.Center);
        _lastClicked = target;
    }

    private Sight Await(Func<IEnumerable<SceneObject>> candidates)
    {
        twin.Until(() => candidates().Any(twin.CanReach));
        twin.Seconds(0.3);
        twin.Until(() => candidates().Any(twin.CanReach) && !XNetMaskView.IsOpen());
        var target = candidates().First(twin.CanReach);
        twin.Send(new PointerEvent(PointerAction.Move, target.ScreenRect.Center));
        var sight = new Sight(twin.Picture(), target.ScreenRect);
        window.Until(() => Sees(sight) || ClickAgainIfLost(), $"{target}");
        _lastClicked = null;
        return sight;
    }

    private bool Sees(Sight sight)
    {
        window.Hover(sight.Area.Center);
        return SpinWait.SpinUntil(() => window.Shows(sight.Picture, sight.Area), s_glance);
    }

    /// <summary>The splash or a wait mask can come up between the look and the click, and swallow it.</summary>
    private bool ClickAgainIfLost()
    {
        if (_lastClicked is not null && Sees(_lastClicked))
        {
            window.Drag(_lastClicked.Area.Center);
        }

        return false;
    }

    private sealed record Sight(Bitmap Picture, Rect Area);
}
