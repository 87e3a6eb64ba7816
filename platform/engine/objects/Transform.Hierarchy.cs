using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Objects;

public partial class Transform
{
    /// <summary>
    /// The most levels of objects from a root down. Much of the engine walks a tree by recursion, and a script that nested
    /// a hundred thousand objects took minutes to do so, and the process then ended, out of stack, before the game closed.
    /// </summary>
    public const int MaxDepth = 1000;

    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => children.Count;

    /// <summary>A live view: copy it before a loop that adds, removes or reorders children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; an index outside them means the last place.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? SceneObject.RootOf?.RootList.IndexOf(SceneObject) ?? 0;
        set
        {
            if (Parent is not null && MoveWithin(Parent.children, this, value))
                Parent.SceneObject.Notify(Callback.ChildrenChanged);
            else if (SceneObject.RootOf is { } scene)
                MoveWithin(scene.RootList, SceneObject, value);
        }
    }

    public Transform ChildAt(int index) => children[index];

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the other transform or one of its descendants.</summary>
    public bool IsWithin(Transform other) => this == other || Parent is not null && Parent.IsWithin(other);

    /// <summary>Follows child names joined by "/", inactive ones included; ".." is the parent and "" is this transform.</summary>
    public Transform? Find(string path) => Find(path.AsSpan(), activeOnly: false);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent?.Current;
        if (parent == Parent || IsDying)
            return;
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, typeof(Transform));
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException(
                $"'{Name}' cannot become a child of itself or of its descendant '{parent.Name}'.");
        if (parent is not null && parent.LevelsAbove() + 1 + LevelsBelow() > MaxDepth)
            throw new InvalidOperationException(
                $"'{Name}' cannot become a child of '{parent.Name}': the tree would be more than {MaxDepth} levels deep.");

        SceneObject.Notify(Callback.ParentChanging, descendants: true);
        if (IsDying)
            return;
        var former = Parent;
        var pose = keepWorldPose ? PoseUnder(parent) : default;
        Link(parent);
        if (keepWorldPose)
            (LocalPosition, LocalRotation, LocalScale) = pose;

        SceneObject.RefreshActive();
        SceneObject.Notify(Callback.ParentChanged, descendants: true);
        former?.SceneObject.Notify(Callback.ChildrenChanged);
        parent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    int LevelsAbove()
    {
        var levels = 0;
        for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
            levels++;
        return levels;
    }

    // Without recursion, so that counting cannot itself run out of stack.
    int LevelsBelow()
    {
        if (children.Count == 0)
            return 0;
        var deepest = 0;
        var open = new Stack<(Transform Transform, int Level)>([(this, 0)]);
        while (open.TryPop(out var next))
        {
            deepest = Math.Max(deepest, next.Level);
            foreach (var child in next.Transform.children)
                open.Push((child, next.Level + 1));
        }
        return deepest;
    }

    /// <summary>
    /// The parent was replaced, on an active object or not. A kept world pose is set after this, and callbacks follow.
    /// </summary>
    protected virtual void OnLinked() { }

    // A reference taken before the object got another kind of transform still names the same parent.
    Transform Current => SceneObject.Transform;

    internal Transform? Find(ReadOnlySpan<char> path, bool activeOnly)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is "..")
            return Parent?.Find(rest, activeOnly);
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && (!activeOnly || child.SceneObject.Active)
                && child.Find(rest, activeOnly) is { } found)
                return found;
        return null;
    }

    internal void TakePlaceOf(Transform old)
    {
        Parent = old.Parent;
        Parent?.children[Parent.children.IndexOf(old)] = this;
        old.Invalidate();
        old.Parent = null;
        children.AddRange(old.children);
        old.children.Clear();
        worldVersion = old.worldVersion;
        foreach (var child in children)
            child.Parent = this;

        OnLinked();
        (LocalPosition, LocalRotation, LocalScale) = (old.LocalPosition, old.LocalRotation, old.LocalScale);
        foreach (var child in children.ToArray())
            child.OnLinked();
    }

    private protected override void Release()
    {
        base.Release();
        if (Current != this)
            return;
        // An object cannot be without its transform, so it goes too.
        SceneObject.DestroyNow();
        var former = Parent;
        former?.children.Remove(this);
        Parent = null;
        former?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    void Link(Transform? parent)
    {
        SceneObject.MoveRootTo(parent is null ? SceneObject.Scene : null);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Invalidate();
        OnLinked();
    }

    static bool MoveWithin<T>(List<T> list, T item, int index)
    {
        index = index < 0 ? list.Count - 1 : Math.Min(index, list.Count - 1);
        if (ReferenceEquals(list[index], item))
            return false;
        list.Remove(item);
        list.Insert(index, item);
        return true;
    }
}
