namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>Something that records drawing into a command buffer once a frame.</summary>
public interface IModelMaskCommandSource
{
    void AddToCommandBuffer(CommandBuffer buffer);

    /// <summary>Read after the call: whether anything was recorded.</summary>
    bool enableCmdBuffer { get; }
}

/// <summary>A source that holds tiles of a mask texture.</summary>
public interface IModelMaskTextureCommandSource : IModelMaskCommandSource
{
    int GetNecessaryTileCount { get; }

    /// <param name="tiles">Null when the texture had no room.</param>
    void SetTiles(ModelMaskTile[]? tiles);
}

/// <summary>What an outline target tells those who draw its outline.</summary>
public interface IModelMaskInfo
{
    CMaskTexture? Texture { get; }
    ModelMaskTransform Transform { get; }
    ModelMaskTile Tile { get; }
    Box Bounds { get; }
}

public static class IntExtensionMethods
{
    public static bool IsPowerOfTwo(this int value) => value > 0 && BitOperations.IsPow2(value);
}
