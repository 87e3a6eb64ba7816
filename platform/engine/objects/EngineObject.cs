using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>Anything that the engine can destroy while references to it remain: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    static int lastId;
    bool isDying;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    [Transient]
    public virtual string Name { get; set; } = "";

    /// <summary>Still false while the destroy callbacks run.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsDying => isDying;

    /// <summary>Destroys the object at the end of this frame's updates, or of the first frame after the scaled delay.</summary>
    public void Destroy(float delay = 0) => Graveyard.Add(this, delay);

    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        Release();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is destroyed.</summary>
    private protected virtual void Release() { }
}

/// <summary>The engine's own null test, in which a destroyed object counts as missing.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? item) => item is { IsDestroyed: false };

    public static bool IsGone([NotNullWhen(false)] this EngineObject? item) => !item.IsAlive();

    /// <summary>For use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : EngineObject => item.IsAlive() ? item : null;
}
