/*
 * Copies an object tree in two passes. CopyStructure first makes each object and component and
 * notes which copy belongs to which original; CopyMembers then carries the authored values over.
 * The order matters because a component may refer to one further on in the tree, and CopyValue can
 * redirect that reference only once its copy is in the shared map.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>Copies a tree of objects through their authored members. Assets and objects outside the tree are shared.</summary>
sealed class Cloner
{
    /// <summary>
    /// Compares by identity, so two distinct objects that count as equal still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    public static SceneObject Copy(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyStructure(original, null);
        foreach (var component in cloner.originals)
            cloner.CopyMembers(component, cloner.copies[component]);
        return copy;
    }

    SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(scene: null, original.Name, original.Transform.GetType())
        {
            Active = original.Active,
            Layer = original.Layer,
            Tag = original.Tag,
        };
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The new object already has its transform from the constructor, so that one is paired
            // and not attached again.
            copies[component] = component is Transform ? copy.Transform : copy.Attach(component.GetType());
            originals.Add(component);
        }
        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    object CopyMembers(object original, object copy)
    {
        foreach (var member in AuthoredMember.Of(original.GetType()))
            member.Set(copy, CopyValue(member.Get(original)));
        return copy;
    }

    /// <summary>
    /// The order of cases counts: the map is asked before EngineObject, so references into the tree
    /// lead to the copies and those leading out stay shared. A class instance enters the map before
    /// it is filled, which ends cycles and keeps an object referred to twice a single object.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null or string or Enum or Delegate => value,
        _ when copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        Curve curve => curve.Copy(),
        Array { Rank: 1 } array => CopyArray(array),
        ValueType => IsPlainData(value.GetType()) ? value : CopyMembers(value, RuntimeHelpers.GetObjectValue(value)),
        _ when value.GetType().GetConstructor([]) is { } constructor => Fill(value, copies[value] = constructor.Invoke(null)),
        _ => value,
    };

    static bool IsPlainData(Type type) =>
        type.Namespace is "System" or "System.Numerics" || type.Namespace == typeof(Rect).Namespace;

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    /// <summary>
    /// Entries come first, then authored members, so a collection class with fields of its own
    /// keeps both.
    /// </summary>
    object Fill(object original, object copy)
    {
        if (original is IList items)
        {
            foreach (var item in items)
                ((IList)copy).Add(CopyValue(item));
        }
        else if (original is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)copy)[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }
        return CopyMembers(original, copy);
    }
}
