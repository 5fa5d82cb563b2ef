namespace Tindaro.Engine;

/// <summary>Scales its <see cref="Canvas"/> so that a layout made for one resolution suits the screen.</summary>
public class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Screen.Size;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public void Apply()
    {
        var ratio = Screen.Size / ReferenceResolution;
        Object.Require<Canvas>().ScaleFactor = MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
    }

    protected override void OnEnable() => Apply();
}
