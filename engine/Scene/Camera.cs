namespace Tindaro.Engine;

/// <summary>The scene's point of view, and by custom the home of its <see cref="AudioSource"/>.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Application.Current.Root.GetAllInChildren<Camera>().FirstOrDefault(camera => camera.IsRunning);

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float Size { get; set => Change(ref field, value); } = Screen.Height / 2f;

    /// <summary>The top-level object that it looks at and scales: its children are measured in world units.</summary>
    public SceneObject? World { get; set => Change(ref field, value); }

    private void Change<T>(ref T property, T value)
    {
        property = value;
        World?.Scale = new Vector2(Screen.Height / 2f / Size);
    }
}
