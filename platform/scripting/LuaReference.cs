/*
 * Ties a host object to a script value through a numbered reference in the interpreter. Dispose
 * and the finalizer only queue that number, and the state frees it later on its own thread. Push
 * puts the value back on the stack for the derived classes.
 */
namespace Halvrin.Tavrune.Scripting;

/// <summary>Keeps a script value alive until it is disposed or collected. References to one value are equal.</summary>
public abstract class LuaReference : IDisposable
{
    const int Released = 0;

    int reference;

    private protected LuaReference(LuaState state, int index)
    {
        State = state;
        Address = state.Stack.ToPointer(index);
        reference = state.CreateReference(index);
    }

    ~LuaReference() => State.ReleaseLater(reference);

    public LuaState State { get; }

    /// <summary>
    /// Identifies the value for equality, as the reference keeps it from being collected.
    /// </summary>
    internal nint Address { get; }

    public void Dispose()
    {
        if (reference == Released)
            return;
        State.ReleaseLater(reference);
        // Together with suppressing the finalizer, this keeps the number from being queued twice,
        // which would also lower the state's count twice.
        reference = Released;
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaReference other && other.State == State && other.Address == Address;

    public override int GetHashCode() => Address.GetHashCode();

    internal void Push()
    {
        ObjectDisposedException.ThrowIf(reference == Released, this);
        State.Stack.PushReference(reference);
    }
}
