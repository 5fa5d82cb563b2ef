namespace Tindaro.Game;

/// <summary>For rows of like buttons that differ only in their place.</summary>
public static class ButtonRows
{
    /// <summary>Hands every component of that type at or below the widget to the field, in order.</summary>
    public static SceneObject BindAll<T>(this SceneObject widget, out T[] field)
    {
        field = [.. widget.GetAllInChildren<T>()];
        return widget;
    }

    /// <summary>Makes each button run the action with its own index.</summary>
    public static void OnClick(this IEnumerable<Button> buttons, Action<int> action)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.Clicked.Add(() => action(index));
        }
    }
}
