/*
 * Turns the bytes of one named asset into an engine object. Read picks a reader by the file name's
 * extension, names the result after the file if it has no name yet, and lets every failure out as
 * an AssetException. Assets that point to others go through LoadReference, which notes the name
 * and then loads it.
 */
using Halvrin.Tavrune.Engine.Animation;
using Halvrin.Tavrune.Engine.Audio;
using Halvrin.Tavrune.Engine.Skeletons;

namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>One asset in the course of being read. The extension of its name tells its kind; an unlisted one is text.</summary>
sealed class AssetFile(AssetSource source, string name, byte[] bytes)
{
    static readonly Dictionary<string, Func<AssetFile, EngineObject>> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [".prefab"] = file => TemplateReader.Read(file.Json, file.ShortName),
        [World.SceneExtension] = file => new SceneAsset(TemplateReader.Read(file.Json, file.ShortName)),
        [".png"] = file => file.ReadImage(),
        [".jpg"] = file => file.ReadImage(),
        [".spriteatlas"] = file => file.Json.As<Atlas>(),
        [".target"] = file => file.Json.As<RenderTexture>(),
        [".mat"] = file => file.Json.As<Material>(),
        [".mesh"] = file => file.Json.As<Mesh>(),
        [".glsl"] = file => new Shader(new TextAsset(file.Bytes).Text),
        [".clip"] = file => file.Json.As<Clip>(),
        [".controller"] = file => file.Json.As<AnimatorController>(),
        [".skeleton"] = file => file.Json.As<SkeletonData>(),
        [".ogg"] = file => Sound.Decode(file.Bytes),
        [".wav"] = file => Sound.Decode(file.Bytes),
        [".asset"] = file => file.ReadRecord(),
    };

    public string Name => name;
    public HashSet<string> References { get; } = [];

    byte[] Bytes => bytes;
    string ShortName => Path.GetFileNameWithoutExtension(name);
    /// <summary>
    /// Parses afresh at every access, so a reader that needs the root more than once keeps it in a
    /// local.
    /// </summary>
    AssetNode Json => AssetNode.Parse(this, bytes);

    public EngineObject Read()
    {
        try
        {
            // The manifest is known by its full name, which is tested before the extension.
            var asset = name == Manifest.AssetName ? Json.As<Manifest>()
                : Kinds.TryGetValue(Path.GetExtension(name), out var read) ? read(this)
                : new TextAsset(bytes);
            if (asset.Name == "")
                asset.Name = ShortName;
            return asset;
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            // An AssetException passes the filter above untouched, so a fault in a referenced
            // asset still names that asset and not the one that refers to it.
            throw new AssetException(name, "", exception.Message);
        }
    }

    public EngineObject? LoadReference(string other)
    {
        // Noted before loading, so the name is kept even when the load throws.
        References.Add(other);
        // The asset's own source comes first and hides an asset of the same name in the library.
        return source.Contains(other) ? source.LoadOrThrow(other) : AssetLibrary.LoadOrThrow(other);
    }

    ImageTexture ReadImage()
    {
        var texture = ImageTexture.Decode(bytes, readable: false, out var problem) ?? throw new InvalidDataException(problem);
        texture.Name = ShortName;
        var settingsName = name + AssetSource.ImageSettingsSuffix;
        // The settings are optional; without them the texture stays as decoded.
        if (!source.Contains(settingsName))
            return texture;
        // Read as a file of its own, so that it is parsed under the settings' name and not the
        // image's.
        var settings = new AssetFile(source, settingsName, source.ReadBytes(settingsName)).Json;
        texture.Wrap = settings["wrap"].Or(texture.Wrap);
        texture.Filter = settings["filter"].Or(texture.Filter);
        texture.Sprite = settings.Fill(new Sprite(texture) { Name = ShortName }, "wrap", "filter");
        return texture;
    }

    DataRecord ReadRecord()
    {
        var json = Json;
        // Only types derived from DataRecord are created, whatever the asset names; their
        // parameterless constructor need not be public.
        return KnownTypes.Find(json["type"].Text) is { } type && type.IsAssignableTo(typeof(DataRecord))
            ? json.Fill((DataRecord)Activator.CreateInstance(type, nonPublic: true)!, "type")
            : throw json["type"].Fault("unknown data record");
    }
}
