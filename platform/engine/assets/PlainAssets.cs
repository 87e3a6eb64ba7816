using System.Text;

namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>A file that the engine does not interpret.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text =>
        Encoding.UTF8.GetString(bytes.AsSpan(bytes.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0));
}

/// <summary>The base of settings kept as assets: the file names the class under "type" and sets its authored members.</summary>
public abstract class DataRecord : EngineObject;

/// <summary>The objects of a scene, as the children of one dormant object.</summary>
public sealed class SceneAsset : EngineObject
{
    internal SceneAsset(SceneObject holder) => Holder = holder;

    internal SceneObject Holder { get; }

    private protected override void Release() => Holder.DestroyNow();
}
