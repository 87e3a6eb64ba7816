namespace Halvrin.Tavrune.Engine.Authoring;

public sealed partial class AssetNode
{
    bool TryResolve(Type type, out object? target)
    {
        var isPart = type == typeof(SceneObject) || type.IsInterface || type.IsAssignableTo(typeof(Component));
        target = AssetLibrary.IsAssetName(Text) ? ResolveAsset(type) : isPart ? ResolvePath(type) : null;
        return target is not null;
    }

    /// <summary>An asset's name, and after "#" that of a sprite in it.</summary>
    object ResolveAsset(Type type)
    {
        var parts = Text.Split('#', 2);
        var asset = file.LoadReference(parts[0]);
        if (parts is [_, var sprite])
        {
            // The game may bind an atlas that no source holds once a sprite asks for it.
            asset ??= Atlas.RequestLate(parts[0]);
            if (asset is not null)
                asset = (asset as Atlas)?.Find(sprite) ?? throw Fault($"'{parts[0]}' has no sprite '{sprite}'");
        }
        return AssetLibrary.Convert(asset ?? throw Fault($"unknown asset '{parts[0]}'"), type)
            ?? throw Fault($"'{Text}' is not a {type.Name}");
    }

    /// <summary>A path from the owner, or after "/" from the file's root; after ":" a component class to choose.</summary>
    object ResolvePath(Type type)
    {
        var parts = Text.Split(':', 2);
        var start = parts[0].StartsWith('/') ? Origin?.Root : Origin;
        var node = start?.Find(parts[0] == "." ? "" : parts[0].TrimStart('/')) ?? throw Fault($"no object at '{parts[0]}'");
        var wanted = parts is [_, var name] ? KnownTypes.Find(name) ?? throw Fault($"unknown component '{name}'") : type;
        return AssetLibrary.Convert(node.SceneObject, wanted) is { } found && type.IsInstanceOfType(found)
            ? found
            : throw Fault($"'{node.Name}' has no {wanted.Name}");
    }
}
