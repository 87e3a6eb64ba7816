namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>A point in a camera's drawing at which the command buffers attached there run.</summary>
/// <remarks>Numbered as scenes and scripts write it.</remarks>
public enum CameraEvent
{
    /// <summary>When the camera has drawn all its renderers, the transparent ones last, and before its image effects.</summary>
    AfterTransparent = 17,
}
