namespace Kestrom;

/// <summary>Pins its object to the place on the screen that it has on its first frame.</summary>
public sealed class XObjectStatic : Component
{
    private Vector2 m_originPosition;

    protected override void OnFirstFrame() => m_originPosition = Object.Position;

    // Late, so that it also undoes what this frame's routines and tweens did to its parents.
    protected override void OnLateFrame() => Object.Position = m_originPosition;
}
