namespace Halvrin.Tavrune.Framework.Core;

/// <summary>A box for one value in a data node.</summary>
public abstract class Variable;

/// <inheritdoc/>
public abstract class Variable<T> : Variable
{
    protected Variable() { }

    protected Variable(T? value) => Value = value;

    public T? Value { get; set; }

    public override string ToString() => Value?.ToString() ?? "";
}
