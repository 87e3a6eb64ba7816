namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>A named node of a scene, with a transform and other components. One that is in no scene is a template.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";
    public const string CopySuffix = "(Clone)";

    /// <summary>Makes an active object at the top of the active scene.</summary>
    public SceneObject(string name = "Object", params Type[] components) : this(World.ActiveScene, name, typeof(Transform))
    {
        RefreshActive();
        foreach (var type in components)
            Add(type);
    }

    /// <summary>Without a scene the object stays dormant, whatever its own flag says, until <see cref="Wake"/>.</summary>
    internal SceneObject(Scene? scene, string name, Type transformType)
    {
        Name = name;
        Transform = (Transform)Attach(transformType);
        MoveRootTo(scene);
    }

    public Transform Transform { get; private set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = NoTag;

    /// <summary>Null for a template and its parts.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootOf;

    /// <summary>The object's own flag.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether this object and all its ancestors are active, in a scene.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootOf { get; private set; }

    /// <summary>Copies this object with its descendants; references among them point into the copy.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = DormantCopy();
        if (keepWorldPose)
            copy.Transform.CopyWorldPose(Transform, parent);
        copy.Wake(parent, World.ActiveScene);
        return copy;
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = DormantCopy();
        copy.Transform.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        copy.Wake(parent, World.ActiveScene);
        return copy;
    }

    /// <summary>Lets an object without a parent outlive its scene; a child always shares the fate of its parent.</summary>
    public void KeepAcrossScenes()
    {
        if (RootOf is not null)
            MoveRootTo(World.Persistent);
    }

    SceneObject DormantCopy()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var copy = Cloner.Copy(this);
        copy.Name += CopySuffix;
        return copy;
    }

    internal void Wake(Transform? parent, Scene scene)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
            return;
        }
        MoveRootTo(scene);
        RefreshActive();
    }

    internal void MoveRootTo(Scene? scene)
    {
        RootOf?.RootList.Remove(this);
        RootOf = scene;
        scene?.RootList.Add(this);
    }

    /// <summary>Settles the flags of the whole subtree first, so that every callback sees the final state.</summary>
    internal void RefreshActive()
    {
        if (IsActiveInTree == ShouldBeActive)
            return;
        using var affected = new Borrowed<Component>();
        SettleActive(affected.List);
        foreach (var component in affected.List)
            component.Reconcile();
    }

    internal void SettleActive(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive)
            return;
        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.SettleActive(affected);
    }

    bool ShouldBeActive => Active && !IsDying && (Transform.Parent?.SceneObject.IsActiveInTree ?? RootOf is not null);

    private protected override void Release()
    {
        RefreshActive();
        foreach (var component in components.FindAll(component => component != Transform))
            component.DestroyNow();
        foreach (var child in Transform.Children.ToArray())
            if (child.Parent == Transform)
                child.SceneObject.DestroyNow();
        Transform.DestroyNow();
        MoveRootTo(null);
    }
}
