namespace Halvrin.Tavrune.Engine.Materials;

public enum TextureWrap { Repeat, Clamp }

public enum TextureFilter { Nearest, Linear }

/// <summary>A picture that shaders sample. Colours are premultiplied by alpha, and the first row is the bottom one.</summary>
public abstract class Texture(int width, int height) : EngineObject
{
    public int Width { get; protected set; } = Math.Max(width, 1);
    public int Height { get; protected set; } = Math.Max(height, 1);
    public Vector2 Size => new(Width, Height);
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>The graphics device's copy, made when the texture is first drawn.</summary>
    [Transient]
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Frees the device's copy; the next draw makes a new one.</summary>
    public void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    private protected override void Release() => DropDeviceCopy();
}
