using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>What a template chains onto a widget to connect it to its screen.</summary>
public static class Wiring
{
    /// <summary>Hands the widget's component of the field's type (its own, or the first below it) to the field, and names it so.</summary>
    public static SceneObject Bind<T>(this SceneObject widget, out T field, [CallerArgumentExpression(nameof(field))] string name = "")
        where T : class?
    {
        field = widget as T ?? widget.GetAllInChildren<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");
        return widget.NamedAfter(name);
    }

    /// <summary>Hands every component of that type at or below the widget to the field, in order.</summary>
    public static SceneObject BindAll<T>(this SceneObject widget, out T[] field)
    {
        field = [.. widget.GetAllInChildren<T>()];
        return widget;
    }

    /// <summary>Makes the widget's button run the action, and names the widget after it.</summary>
    public static SceneObject OnClick(this SceneObject widget, Action action, [CallerArgumentExpression(nameof(action))] string name = "")
    {
        widget.GetInChildren<Button>()!.Clicked.Add(action);
        return name.Contains("=>", StringComparison.Ordinal) ? widget : widget.NamedAfter(name);
    }

    /// <summary>Makes each button run the action with its own index.</summary>
    public static void OnClick(this IEnumerable<Button> buttons, Action<int> action)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.Clicked.Add(() => action(index));
        }
    }

    /// <summary>Makes the widget's button play the click sound before it runs the action, and names the widget after it.</summary>
    public static SceneObject OnClickWithSound(
        this SceneObject widget, Action action, [CallerArgumentExpression(nameof(action))] string name = "") =>
        widget.OnClick(AfterClickSound(action), name);

    /// <summary>Makes the button play the click sound before it runs the action, as most of the game's buttons do.</summary>
    public static void OnClickWithSound(this Button button, Action action) => button.Clicked.Add(AfterClickSound(action));

    /// <summary>Makes each button play the click sound before it runs the action with its own index.</summary>
    public static void OnClickWithSound(this IEnumerable<Button> buttons, Action<int> action)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.OnClickWithSound(() => action(index));
        }
    }

    /// <summary>Makes Enter in the widget's field press a button.</summary>
    public static SceneObject OnEnter(this SceneObject widget, Func<Button> button)
    {
        widget.GetInChildren<TextField>()!.Submitted.Add(_ => button().Press());
        return widget;
    }

    public static SceneObject Named(this SceneObject widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    public static SceneObject With(this SceneObject widget, Component component)
    {
        widget.Add(component);
        return widget;
    }

    /// <summary>Adds children on top of those it has.</summary>
    public static SceneObject With(this SceneObject widget, params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
        {
            child.SetParent(widget);
        }

        return widget;
    }

    /// <summary>Adds a child beneath those it has.</summary>
    public static SceneObject Over(this SceneObject widget, SceneObject child)
    {
        child.SetParent(widget);
        child.SiblingIndex = 0;
        return widget;
    }

    /// <summary>Adjusts a component of the widget (its own, or the first below it) that the kit has no word for.</summary>
    public static SceneObject Set<T>(this SceneObject widget, Action<T> change)
        where T : class
    {
        change(widget as T ?? widget.GetInChildren<T>()!);
        return widget;
    }

    public static SceneObject Hidden(this SceneObject widget)
    {
        widget.Active = false;
        return widget;
    }

    private static Action AfterClickSound(Action action) => () =>
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        action();
    };

    private static SceneObject NamedAfter(this SceneObject widget, string expression) =>
        widget.Name.Length > 0 ? widget : widget.Named(expression[(expression.LastIndexOfAny(['.', ' ']) + 1)..]);
}
