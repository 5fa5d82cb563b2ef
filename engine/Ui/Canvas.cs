namespace Tindaro.Engine;

/// <summary>Marks the top of a user interface, and sizes its object to cover the screen at a chosen scale.</summary>
public sealed class Canvas : Component
{
    /// <summary>Screen units for each unit of the interface.</summary>
    public float ScaleFactor
    {
        get => Object.Scale.X;
        set
        {
            Object.Scale = new Vector2(value);
            Object.Size = Screen.Size / value;
        }
    }
}
