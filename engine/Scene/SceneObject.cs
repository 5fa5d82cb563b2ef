namespace Tindaro.Engine;

/// <summary>A node of the scene tree: a rectangle with children and components.</summary>
/// <remarks>A new object is outside the scene, where no hook runs, until it gets a parent that is inside.</remarks>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Application? _rootOf;

    public SceneObject(string name = "", params IEnumerable<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
        {
            child.SetParent(this);
        }
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in painting order: the last is on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template that built this object, which <see cref="Copy"/> runs again.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether nothing but the scene itself is above it.</summary>
    public bool IsTopLevel => Parent is null || Parent._rootOf is not null;

    /// <summary>Whether this top-level object stays when another scene is loaded.</summary>
    public bool KeptAcrossScenes { get; set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Layout.Invalidate();
            }
        }
    }

    /// <summary>The first active object of that name anywhere in the scene.</summary>
    public static SceneObject? Find(string name) =>
        Application.Current.Root.Descendants().FirstOrDefault(other => other.ActiveInHierarchy && other.Name == name);

    /// <summary>Makes a new top-level object in the scene.</summary>
    public static SceneObject Spawn(string name)
    {
        var spawned = new SceneObject(name);
        spawned.SetParent(Application.Current.Root);
        return spawned;
    }

    /// <summary>Makes this the parent's last child; null takes it out of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"\"{Name}\" cannot be put inside itself.");
        }

        var placement = keepWorldPlacement ? (Position, WorldScale, WorldRotation, Size) : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPlacement)
        {
            Size = placement.Size;
            (Position, WorldScale, WorldRotation, _) = placement;
        }

        Layout.Invalidate();
        Refresh();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and everything below it, parents first, inactive ones included.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next._children.Count - 1; i >= 0; i--)
            {
                pending.Push(next._children[i]);
            }
        }
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        _components.Add(component);
        component.Sync();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
            {
                return wanted;
            }
        }

        return null;
    }

    /// <summary>The component that the object's template is known to have put on it.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>()
        where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every such component of this object and of those below it, inactive ones included.</summary>
    public IEnumerable<T> GetAllInChildren<T>() => Descendants().SelectMany(other => other._components).OfType<T>();

    /// <summary>Builds this object again from its template, as active as this one is; without a parent, at the top level.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = (Template ?? throw new InvalidOperationException($"\"{Name}\" was not built by a template.")).Build();
        copy.Active = Active;
        copy.SetParent(parent ?? Application.Current.Root);
        return copy;
    }

    /// <summary>Ends this object and everything below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        _components.ToList().ForEach(component => component.Destroy());
        _children.ToList().ForEach(child => child.Destroy());
        SetParent(null);
    }

    public override string ToString() => IsTopLevel ? Name : $"{Parent}/{Name}";

    internal static SceneObject CreateRoot(Application application) => new("Scene")
    {
        _rootOf = application,
        ActiveInHierarchy = true,
        AnchoredPosition = Screen.Size / 2,
        SizeDelta = Screen.Size,
    };

    internal void Remove(Component component) => _components.Remove(component);

    private void Refresh()
    {
        // The whole subtree changes state first, so that no hook sees it half done.
        List<Component>? affected = null;
        Propagate(ref affected);
        affected?.ForEach(static component => component.Sync());
    }

    private void Propagate(ref List<Component>? affected)
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _rootOf is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Layout.Invalidate();
        (affected ??= []).AddRange(_components);
        foreach (var child in _children)
        {
            child.Propagate(ref affected);
        }
    }
}
