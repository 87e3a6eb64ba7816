/*
 * Turns an asset's JSON into a tree of objects that belongs to no scene. Build goes down the tree,
 * making or finding objects, adding components and noting each object with its node; only then
 * does SetValues run over that list, so a value can refer to any object or component in the tree.
 * Both passes use ComponentsOf and Matching, which must pair entries with components alike.
 */
namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>
/// Builds a dormant tree of objects from JSON: all objects and components first, then their values and references.
/// </summary>
sealed class TemplateReader
{
    static readonly string[] ObjectFields =
        ["name", "template", "active", "layer", "tag", "position", "rotation", "scale", "rect", "children"];

    readonly List<(SceneObject Target, AssetNode Node)> built = [];

    public static SceneObject Read(AssetNode node, string name)
    {
        var reader = new TemplateReader();
        var root = reader.Build(node, Create(node, null));
        // Replaces the name from Create, so a root without one takes the caller's name even when
        // it was copied from a template.
        root.Name = node["name"].Or(name);
        foreach (var (target, source) in reader.built)
            SetValues(target, source.From(target.Transform));
        return root;
    }

    static SceneObject Create(AssetNode node, SceneObject? parent)
    {
        var created = node["template"].Exists
            ? Cloner.Copy(node["template"].As<SceneObject>())
            : new SceneObject(scene: null, "Object", typeof(Transform));
        created.Name = node["name"].Or(created.Name);
        created.Transform.SetParent(parent?.Transform, keepWorldPose: false);
        // A template's copy keeps its own layer; only a fresh object takes its parent's. Build may
        // still override either.
        if (parent is not null && !node["template"].Exists)
            created.Layer = parent.Layer;
        return created;
    }

    SceneObject Build(AssetNode node, SceneObject target)
    {
        built.Add((target, node));
        target.Active = node["active"].Or(target.Active);
        target.Tag = node["tag"].Or(target.Tag);
        if (node["layer"].Exists)
            target.Layer = node["layer"].ReadLayer();
        // Must be read before components are added, as it tells a transform that becomes a
        // RectNode here from one that came with a template, whose placement must not be reset to
        // the default.
        var wasRectNode = target.Transform is RectNode;
        if (node["rect"].Exists)
            target.Add<RectNode>();
        // Components from a template count as present: with one there and three entries, two are
        // added.
        foreach (var (type, entries) in ComponentsOf(node))
            for (var present = Matching(target, type).Count; present < entries.Count; present++)
                entries[present].Guard(() => target.Add(type));
        if (!wasRectNode && !node[nameof(RectNode)].Exists)
            (target.Transform as RectNode)?.Apply(new Placement());

        // A child named like one that came with a template, or by a path to one, changes that one.
        var inherited = node["children"].Items.Select(child => (child, Find(target, child))).ToList();
        // The lookups above are complete before any child is created, so two new siblings of one
        // name become two objects and the second does not alter the first.
        foreach (var (child, existing) in inherited)
            Build(child, existing ?? Create(child, target));
        return target;
    }

    /// <summary>
    /// A plain name that is not found means a new child, but a path must lead to an existing
    /// object.
    /// </summary>
    static SceneObject? Find(SceneObject parent, AssetNode child)
    {
        var name = child["name"].Or("");
        var found = name == "" ? null : parent.Transform.Find(name)?.SceneObject;
        return found is null && name.Contains('/') ? throw child["name"].Fault($"no object at '{name}'") : found;
    }

    /// <summary>
    /// The rect goes first, so a position given beside it is applied on top, and component fields
    /// have the last word. The cast holds because Build added a RectNode wherever there is a rect.
    /// </summary>
    static void SetValues(SceneObject target, AssetNode node)
    {
        var transform = target.Transform;
        if (node["rect"].Exists)
            ((RectNode)transform).Apply(node["rect"].As<Placement>());
        if (node["position"].Exists)
            transform.LocalPosition = node["position"].As<Vector3>();
        transform.LocalRotation = node["rotation"].Or(transform.LocalRotation);
        if (node["scale"].Exists)
            transform.LocalScale = node["scale"].AsScale();
        // Pairs by order: the first entry fills the first component of its type, and surplus ones
        // from a template stay as they are.
        foreach (var (type, entries) in ComponentsOf(node))
            foreach (var (entry, component) in entries.Zip(Matching(target, type)))
                entry.Fill(component);
    }

    /// <summary>
    /// Other components must be of the exact type, but a transform also answers to its base
    /// classes, so an entry for Transform reaches a RectNode.
    /// </summary>
    static List<Component> Matching(SceneObject target, Type type) =>
        target.GetAll<Component>().FindAll(
            component => component.GetType() == type || component is Transform && type.IsInstanceOfType(component));

    static IEnumerable<(Type Type, IReadOnlyList<AssetNode> Entries)> ComponentsOf(AssetNode node)
    {
        foreach (var (name, value) in node.FieldsExcept(ObjectFields))
        {
            if (KnownTypes.Find(name) is not { } type || !type.IsAssignableTo(typeof(Component)))
                throw value.Fault(name is [>= 'a' and <= 'z', ..] ? "unknown field" : "unknown component");
            yield return (type, value.IsList ? value.Items : [value]);
        }
    }
}
