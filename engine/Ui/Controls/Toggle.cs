namespace Tindaro.Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control, IClickHandler
{
    public Signal<bool> ValueChanged { get; } = new();

    /// <summary>The object that shows while it is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Mark?.Active = value;
                ValueChanged.Invoke(value);
            }
        }
    }

    public void OnPointerClick(Vector2 position) => IsOn ^= IsUsable;

    protected override void OnCreate() => Mark?.Active = IsOn;
}
