namespace Diorama;

/// <summary>A named thing in the scene tree, with a pose, components and children.</summary>
public sealed partial class SceneNode : IDestructible
{
    private readonly List<SceneNode> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Set on the root of a tree that is outside the scene: a template, or a tree still being built.</summary>
    private bool _isDormant;
    private bool _isDestroyRequested;
    private bool _isDying;

    /// <summary>Makes an active, empty node in the scene, at its parent's origin.</summary>
    public SceneNode(string name = "Node", SceneNode? parent = null) : this(name, parent, isDormant: false) { }

    private SceneNode(string name, SceneNode? parent, bool isDormant)
    {
        Name = name;
        Parent = parent;
        _isDormant = isDormant;
        Siblings?.Add(this);
        IsActiveInHierarchy = ShouldBeActive;
    }

    /// <summary>The nodes without a parent, in the order they came, kept ones and inactive ones included.</summary>
    public static IReadOnlyList<SceneNode> Roots => Lifecycle.Current.Roots;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The number of its layer, from 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneNode? Parent { get; private set; }

    public SceneNode Root => Parent?.Root ?? this;

    /// <summary>In sibling order, inactive ones included.</summary>
    public IReadOnlyList<SceneNode> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when it and all above it are switched on; never for a template.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsKeptAcrossScenes { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True once it or a node above it waits for destruction.</summary>
    public bool IsDoomed => _isDestroyRequested || Parent is { IsDoomed: true };

    /// <summary>Where the content describes it, if it does.</summary>
    public ContentValue? Origin { get; internal set; }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its parent's children; a value out of range moves it to the nearer end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this)) siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneNode>? Siblings => Parent?._children ?? (_isDormant ? null : Lifecycle.Current.Roots);

    private bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? !_isDormant);

    /// <summary>Makes a template in code: a node outside the scene, whose components are never created.</summary>
    public static SceneNode NewTemplate(string name) => new(name, null, isDormant: true);

    public void SetActive(bool active)
    {
        if (IsActive == active) return;

        IsActive = active;
        ApplyActivity(passExceptionOn: false);
    }

    /// <summary>Makes it the last child of another node, or a root.</summary>
    public void SetParent(SceneNode? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;

        Reattach(parent, keepWorldPose);
        ApplyActivity(passExceptionOn: false);
    }

    /// <summary>Lets the tree that holds this node outlive scene changes.</summary>
    public void KeepAcrossScenes() => Root.IsKeptAcrossScenes = true;

    /// <summary>Adds a component. On an active node it is created and enabled inside the call, after the set-up.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        Lifecycle.Awaken([component], passExceptionOn: true);
        return component;
    }

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type)
    {
        var component = Attach((Component)Kinds.Construct(type));
        Lifecycle.Awaken([component], passExceptionOn: true);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>
    /// Puts a copy of this tree into the scene; references inside the tree point into the copy. It has the same name and,
    /// unless told otherwise, the same local pose. The set-up sees the finished copy before any creation step.
    /// </summary>
    public SceneNode Instantiate(SceneNode? parent = null, bool keepWorldPose = false, Action<SceneNode>? setUp = null)
    {
        var copy = TreeCopy.Of(this);
        if (keepWorldPose) (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Position, Rotation, Scale);

        copy.Reattach(parent, keepWorldPose);
        setUp?.Invoke(copy);
        copy.ApplyActivity(passExceptionOn: true);
        return copy;
    }

    /// <summary>Puts a copy into the scene at a world pose.</summary>
    public SceneNode Instantiate(Vector3 position, Quaternion rotation, SceneNode? parent = null) =>
        Instantiate(parent, setUp: copy => (copy.Position, copy.Rotation) = (position, rotation));

    /// <summary>Destroys the node and all below it after the frame's late updates, or after a scaled delay.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
        {
            Timers.After(delay, () => Destroy());
        }
        else if (!_isDestroyRequested && !_isDying)
        {
            _isDestroyRequested = true;
            Lifecycle.Current.DestroyLater(DestroyNow);
        }
    }

    public void DestroyNow() => DestroyTogether([this]);

    public override string ToString() => Name;

    /// <summary>All disable steps come before any destroy step, and every destroy step still sees the whole of the trees.</summary>
    internal static void DestroyTogether(SceneNode[] trees)
    {
        trees = Array.FindAll(trees, tree => !tree._isDying);
        var nodes = trees.SelectMany(tree => tree.SelfAndDescendants());
        foreach (var node in nodes) node._isDying = true;

        // The steps may add components or rescue children, so the trees are read again until nothing is left.
        while (nodes.SelectMany(node => node._components).Where(part => !part.IsDying).ToArray() is [_, ..] components)
        {
            foreach (var component in components) component.BeginDying();
            foreach (var component in components) component.FinishDying();
        }

        foreach (var node in nodes.ToArray())
        {
            foreach (var component in node._components) component.MarkDestroyed();
            node._components.Clear();
            node._children.Clear();
            node._isDying = node.IsDestroyed = true;
            node.IsActiveInHierarchy = false;
        }

        foreach (var tree in trees) tree.Siblings?.Remove(tree);
    }

    /// <summary>Turns the children of a dormant tree into roots of the scene, all in place before any is created.</summary>
    internal void ReleaseChildrenIntoScene()
    {
        var components = new List<Component>();
        foreach (var child in _children.ToArray())
        {
            child.Reattach(null, keepWorldPose: false);
            child.RefreshActivity(components);
        }

        Lifecycle.Awaken(components, passExceptionOn: false);
    }

    internal T Attach<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, Name);
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }

    internal void Detach(Component component) => _components.Remove(component);

    private void Reattach(SceneNode? parent, bool keepWorldPose)
    {
        if (parent is not null && parent.IsSelfOrBelow(this))
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of \"{parent.Path}\", which is inside it.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings?.Remove(this);
        _isDormant = IsKeptAcrossScenes = false;
        Parent = parent.IfAlive();
        Siblings?.Add(this);
        InvalidatePose();
        if (keepWorldPose) (Position, Rotation, Scale) = (position, rotation, scale);
    }

    private void ApplyActivity(bool passExceptionOn)
    {
        if (IsActiveInHierarchy == ShouldBeActive) return;

        var components = new List<Component>();
        RefreshActivity(components);
        Lifecycle.Awaken(components, passExceptionOn);
    }

    private void RefreshActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive) return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in _children) child.RefreshActivity(affected);
    }
}
