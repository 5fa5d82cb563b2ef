namespace Tindaro.Engine;

/// <summary>Shortcuts from a component to its object.</summary>
public static class ComponentExtensions
{
    /// <summary>Copies the component's object (see <see cref="SceneObject.Copy"/>) and yields the copy's component.</summary>
    public static T Copy<T>(this T sample, SceneObject? parent = null)
        where T : Component => sample.Object.Copy(parent).Require<T>();
}
