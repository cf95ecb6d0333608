namespace Ombrix.Engine;

/// <summary>A node of the scene: a name, a placement, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty object, centred in its parent or at the top of the scene.</summary>
    public SceneObject(string name = "", SceneObject? parent = null) : this(Run.Current, name)
    {
        Attach(parent);
        RefreshActivity();
    }

    /// <summary>Makes an object that is not in the scene yet, so its components wait for their creation step.</summary>
    internal SceneObject(Run run, string name)
    {
        Run = run;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. Walk a copy when the walk may add or destroy children.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>0 to 31. A camera draws only the layers of its mask.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether the object and all its ancestors are active. Never true of a template or a destroyed object.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>A top-level object with this flag survives a change of scene.</summary>
    public bool OutlivesScene { get; set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (SiblingIndex != value && Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Invalidate();
            }
        }
    }

    internal Run Run { get; }
    internal bool IsDestroyed { get; private set; }

    /// <summary>The template of which this object is the root, as opposed to a copy.</summary>
    internal TemplateNode? Definition { get; set; }

    private bool IsSceneRoot { get; set; }
    private List<SceneObject> Siblings => Parent?._children ?? Run.Graph.Roots;

    /// <summary>Adds a component; <paramref name="setUp"/> fills its fields before its creation step.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        Run.Graph.ReportActivity(component);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves the object to the end of another's children. With <paramref name="keepWorld"/> it stays where it is on
    /// the screen; without, it keeps its anchored position, size, rotation and scale.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent == this || parent.IsBelow(this)))
        {
            throw new ArgumentException($"{Path} cannot be placed under itself.", nameof(parent));
        }

        var world = Transform.LocalToWorld;
        Invalidate();
        Siblings.Remove(this);
        Attach(parent);
        if (keepWorld)
        {
            Transform.PlaceInWorld(world);
        }

        RefreshActivity();
        Invalidate();
    }

    public void BringToFront() => SiblingIndex = Siblings.Count - 1;

    /// <summary>Destroys the object and everything under it at the end of this frame.</summary>
    public void Destroy() => Run.Graph.DestroyLater(this);

    /// <summary>Destroys the object and everything under it now. Safe from inside any callback.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Invalidate();
        Siblings.Remove(this);
        var doomed = this.SelfAndDescendants();
        doomed.ForEach(each => (each.IsDestroyed, each.IsActiveInScene) = (true, false));
        foreach (var component in doomed.SelectMany(each => each._components).ToArray())
        {
            component.End();
        }
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    /// <summary>Links the object into a tree; <see cref="RefreshActivity"/> then wakes it.</summary>
    internal void Attach(SceneObject? parent)
    {
        Parent = parent;
        IsSceneRoot = parent is null;
        Siblings.Add(this);
        Transform.Changed();
    }

    internal void Forget(Component component)
    {
        _components.Remove(component);
        Invalidate();
    }

    internal void Invalidate()
    {
        if (IsActiveInScene)
        {
            Run.Invalidate();
        }
    }

    internal void RefreshActivity()
    {
        // All flags are right before any callback runs; children hear first, so a parent finds its parts ready.
        List<Component>? affected = null;
        UpdateActiveFlags(ref affected);
        affected?.ForEach(Run.Graph.ReportActivity);
    }

    private void UpdateActiveFlags(ref List<Component>? affected)
    {
        var isActive = Active && !IsDestroyed && (Parent?.IsActiveInScene ?? IsSceneRoot);
        if (isActive == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = isActive;
        Run.Invalidate();
        foreach (var child in _children)
        {
            child.UpdateActiveFlags(ref affected);
        }

        (affected ??= []).AddRange(_components);
    }
}
