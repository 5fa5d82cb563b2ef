namespace Tindaro.Game;

/// <summary>Magnifies its object inside the frame that it fills, by a pinch or by the wheel.</summary>
public sealed class CanvasZoom : Component, IWheelHandler
{
    private const float LargestScale = 10;
    private const float ScalePerNotch = 1.2f;
    private const float NoPinch = -1;

    private float twoTouchDistance = NoPinch;
    private Vector2 center;
    private float recordScale;
    private Vector2 recordPosition;

    // The point that is held, from the object's centre and before scaling.
    private Vector2 recordScaleCenter;

    /// <summary>A pinch lasts until every finger has been lifted.</summary>
    public bool IsPinching => twoTouchDistance > 0;

    /// <summary>Follows two fingers for a frame.</summary>
    public void Pinch(Vector2 first, Vector2 second)
    {
        var (distance, middle) = (Math.Max(Vector2.Distance(first, second), 1), (first + second) / 2);
        if (!IsPinching)
        {
            twoTouchDistance = distance;
            Hold(middle);
        }

        Stretch(distance / twoTouchDistance, middle);
    }

    public void EndPinch() => twoTouchDistance = NoPinch;

    public void OnWheel(Vector2 position, float notches)
    {
        if (XGame.GameModel.DrawEnabled && !IsPinching)
        {
            Hold(position);
            Stretch(MathF.Pow(ScalePerNotch, notches), position);
        }
    }

    public void Reset()
    {
        EndPinch();
        (Object.Scale, Object.AnchoredPosition) = (Vector2.One, Vector2.Zero);
    }

    private void Hold(Vector2 screenPoint)
    {
        (center, recordScale, recordPosition) = (screenPoint, Object.Scale.X, Object.AnchoredPosition);
        Object.TryToLocal(screenPoint, out recordScaleCenter);
    }

    /// <summary>Scales from the moment of <see cref="Hold"/> and moves the held point, as far as the frame stays covered.</summary>
    private void Stretch(float factor, Vector2 screenPoint)
    {
        var scale = Math.Clamp(recordScale * factor, 1, LargestScale);
        var position = recordPosition + (screenPoint - center) - recordScaleCenter * (scale - recordScale);
        var slack = (scale - 1) * Object.Size / 2;
        (Object.Scale, Object.AnchoredPosition) = (new Vector2(scale), Vector2.Clamp(position, -slack, slack));
    }
}
