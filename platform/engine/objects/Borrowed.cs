namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>A scratch list for the length of a <c>using</c>, safe where callbacks re-enter. Main thread only.</summary>
public readonly ref struct Borrowed<T>
{
    static readonly Stack<List<T>> Spare = [];

    public Borrowed() => List = Spare.TryPop(out var list) ? list : [];

    public List<T> List { get; }

    public void Dispose()
    {
        List.Clear();
        Spare.Push(List);
    }
}
