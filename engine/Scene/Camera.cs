namespace Tindaro.Engine;

/// <summary>The scene's point of view, and by custom the home of its <see cref="AudioSource"/>.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Application.Current.Root.GetAllInChildren<Camera>().FirstOrDefault(camera => camera.IsRunning);

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float Size { get; set; } = Screen.Height / 2f;
}
