namespace Tindaro.Engine;

/// <summary>Reports clicks on any graphic of its object or of those below it.</summary>
public class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>The graphic that is the button's face.</summary>
    public Graphic TargetGraphic
    {
        get => field ?? Object.Require<Graphic>();
        set;
    }

    public virtual void OnPointerClick(Vector2 position) => Press();

    /// <summary>Clicks it, unless the player could not.</summary>
    public void Press()
    {
        if (IsRunning && IsUsable)
        {
            Clicked.Invoke();
        }
    }
}
