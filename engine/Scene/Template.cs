namespace Tindaro.Engine;

/// <summary>A recipe for an object tree.</summary>
public sealed class Template(Func<SceneObject> builder)
{
    /// <summary>Builds the tree outside the scene, so that no hook runs yet.</summary>
    public SceneObject Build()
    {
        var built = builder();
        built.Template = this;
        return built;
    }

    /// <summary>Builds the tree and puts it under the parent, or at the top level.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var built = Build();
        built.SetParent(parent ?? Application.Current.Root);
        return built;
    }
}

/// <summary>Makes a static builder method the template resource of a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
