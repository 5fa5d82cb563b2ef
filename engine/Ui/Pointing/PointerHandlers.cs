namespace Tindaro.Engine;

// Each of these goes to the nearest object, from the one that was hit upwards, that has a running component for it.
// Positions are in screen units.

public interface IPressHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>The press ended: by release, or because a drag took it over.</summary>
    void OnPointerUp();
}

public interface IClickHandler
{
    void OnPointerClick(Vector2 position);
}

public interface IDragHandler
{
    /// <summary>Whether it wants drags now; one that does not leaves them to the objects above it.</summary>
    bool CanDrag => true;

    void OnDrag(Vector2 position, Vector2 delta);

    void OnDragEnd();
}

public interface IWheelHandler
{
    void OnWheel(Vector2 position, float notches);
}

public interface IHoverHandler
{
    CursorShape Cursor { get; }

    void OnHover(bool isOver);
}
