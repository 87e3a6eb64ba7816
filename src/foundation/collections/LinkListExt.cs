namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A linked list as a queue, and walks whose visitor may remove the node it is given.</summary>
public static class LinkListExt
{
    public static void Enqueue<T>(this LinkedList<T> self, T t)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(t);
        self.AddLast(t);
    }

    public static T? Dequeue<T>(this LinkedList<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (self.First is not { } first)
            return default;
        self.RemoveFirst();
        return first.Value;
    }

    public static void ForEach<T>(this LinkedList<T> list, Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        foreach (var value in list)
            call(value);
    }

    public static void ForEachSafe<T>(this LinkedList<T> list, Action<T> call) => list.ForEachNodeSafe(node => call(node.Value));

    public static void ForEachNodeSafe<T>(this LinkedList<T> list, Action<LinkedListNode<T>> call)
    {
        foreach (var node in Nodes(list))
            call(node);
    }

    /// <summary>Hands each node whose value <paramref name="call"/> accepts to the action, until that returns true.</summary>
    public static void ForEachSafe<T>(this LinkedList<T> list, Func<T, bool> call, Func<LinkedListNode<T>, bool> selectAction)
    {
        ArgumentNullException.ThrowIfNull(selectAction);
        foreach (var node in Nodes(list))
        {
            if (call(node.Value) && selectAction(node))
                return;
        }
    }

    public static void ForEachRemoveAll<T>(this LinkedList<T> list, Func<T, bool> call) =>
        list.ForEachSafe(call, list.Remove_bool);

    /// <returns>False, so that a walk goes on.</returns>
    public static bool Remove_bool<T>(this LinkedList<T> list, LinkedListNode<T> node)
    {
        list.Remove(node);
        return false;
    }

    public static void DequeueAll<T>(this LinkedList<T> list, Action<T> call)
    {
        list.ForEachSafe(call);
        list.Clear();
    }

    /// <summary>A linked list has no keys: nothing is found, and nothing is made.</summary>
    public static T? GetOrNewAddF<TKey, T>(this LinkedList<T> list, TKey key, Func<TKey, T> newfunc) => default;

    static IEnumerable<LinkedListNode<T>> Nodes<T>(LinkedList<T> list)
    {
        for (var node = list.First; node is not null;)
        {
            var next = node.Next;
            yield return node;
            node = next;
        }
    }
}
