namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>A marker that keeps parts out of an effect.</summary>
public interface IItemExclude
{
    bool isExclude { get; }
}

/// <summary>Keeps the part on its own object out of outlines.</summary>
public interface IOutlineInItemExclude : IItemExclude;

/// <summary>Keeps every part on its object and below out of outlines.</summary>
public interface IOutlineInItemExcludeRoot : IItemExclude;

public sealed class OutlineInItemExclude : Component, IOutlineInItemExclude
{
    public bool mIsExclude = true;

    public bool isExclude => mIsExclude;
}

public sealed class OutlineInItemExcludeRoot : Component, IOutlineInItemExcludeRoot
{
    public bool mIsExclude = true;

    public bool isExclude => mIsExclude;
}

public static class IItemExcludeExt
{
    /// <summary>
    /// Whether the nearest root marker on the object or above (inactive objects passed over) excludes it, or a marker of
    /// the object's own does.
    /// </summary>
    public static bool IsItemExclude<TRoot, TItem>(this Component component)
        where TRoot : class, IItemExclude where TItem : class, IItemExclude
    {
        for (var node = component.Transform; node is not null; node = node.Parent)
        {
            if (!node.SceneObject.IsActiveInTree && node != component.Transform)
                continue;
            if (node.SceneObject.Get<TRoot>() is { } root)
            {
                if (root.isExclude)
                    return true;
                break;
            }
        }
        return component.SceneObject.Get<TItem>() is { isExclude: true };
    }
}

public static class IOutlineXItemExcludeExt
{
    public static bool IsOutlineXItemExclude(this Component component) =>
        component.IsItemExclude<IOutlineInItemExcludeRoot, IOutlineInItemExclude>();
}
