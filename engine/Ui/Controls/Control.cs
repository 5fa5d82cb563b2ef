namespace Tindaro.Engine;

/// <summary>Something that the player operates; its looks can follow <see cref="IsHovered"/> and <see cref="IsPressed"/>.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it and every group above it are interactable.</summary>
    public bool IsUsable
    {
        get
        {
            var usable = Interactable;
            for (var node = Object; usable && node is not null; node = node.Parent)
            {
                usable = node.Get<AlphaGroup>() is not { Enabled: true, Interactable: false };
            }

            return usable;
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public virtual CursorShape Cursor => IsUsable ? CursorShape.Hand : CursorShape.Arrow;

    public virtual void OnPointerDown(Vector2 position) => IsPressed = IsUsable;

    public void OnPointerUp() => IsPressed = false;

    public void OnHover(bool isOver) => IsHovered = isOver;

    protected override void OnDisable() => IsPressed = false;
}
