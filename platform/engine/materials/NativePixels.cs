using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>
/// Pixel bytes outside the managed heap. Freed, they go back to the system at once, where a large array would wait for a
/// full collection: a picture that the graphics device has copied is then held once, not twice.
/// </summary>
sealed unsafe class NativePixels : IDisposable
{
    byte* start;

    public NativePixels(int length)
    {
        start = (byte*)NativeMemory.AllocZeroed((nuint)length);
        Length = length;
        GC.AddMemoryPressure(length);
    }

    ~NativePixels() => Free();

    public int Length { get; private set; }

    public Span<byte> Span => new(start, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (start is null)
            return;
        NativeMemory.Free(start);
        GC.RemoveMemoryPressure(Length);
        start = null;
        Length = 0;
    }
}
