namespace Halvrin.Tavrune.Engine.Inputs;

/// <summary>Which keys or buttons are held, and which changed in this frame.</summary>
sealed class Switches<T> where T : struct, Enum
{
    readonly HashSet<T> held = [], changed = [];

    public bool IsHeld(T item) => held.Contains(item);

    public bool WasPressed(T item) => changed.Contains(item) && held.Contains(item);

    public bool WasReleased(T item) => changed.Contains(item) && !held.Contains(item);

    /// <summary>Refuses a second change in one frame, which would hide the first.</summary>
    public bool TrySet(T item, bool isHeld)
    {
        if (IsHeld(item) == isHeld)
            return true;
        return changed.Add(item) && (isHeld ? held.Add(item) : held.Remove(item));
    }

    public void BeginFrame() => changed.Clear();

    public void Clear()
    {
        held.Clear();
        changed.Clear();
    }
}
