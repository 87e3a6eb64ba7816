/*
 * Wraps a collection so that visitors can call Add and Remove while it is being walked. RunPass
 * raises mIsForeach, which sends those calls to two queues, and empties the queues once the
 * outermost pass is over. Subclasses supply the two walks and may override the add_, remove_,
 * contains_ and clear_ hooks, which act on the collection directly. Code that changes mCollection
 * itself bypasses the queues.
 */
using System.Collections;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A collection that may be changed during a pass over it: removals, then additions, apply when the pass ends.</summary>
public abstract class CollectionDeleteSafeTemplate<TCollection, T> : ICollection<T> where TCollection : ICollection<T>, new()
{
    protected readonly TCollection mCollection = new();
    readonly Queue<T> mAddQue = new();
    readonly Queue<T> mRemoveQue = new();
    readonly Action<T> RemoveFc;
    bool mIsForeach;

    /// <summary>
    /// Kept in one delegate so that no pass has to create it. It calls Remove and not remove_, so
    /// an item selected during a walk is queued and the enumerator stays valid.
    /// </summary>
    protected CollectionDeleteSafeTemplate() => RemoveFc = item => Remove(item);

    public int Count => CollectionCount_ + mAddQue.Count - mRemoveQue.Count;

    public bool IsReadOnly => mCollection.IsReadOnly;

    protected virtual int CollectionCount_ => mCollection.Count;

    public void Add(T it)
    {
        ArgumentNullException.ThrowIfNull(it);
        // During a pass equal items are queued once, while outside one each call reaches add_.
        if (!mIsForeach)
            add_(it);
        else if (!mAddQue.Contains(it))
            mAddQue.Enqueue(it);
    }

    public bool Remove(T it)
    {
        ArgumentNullException.ThrowIfNull(it);
        if (!mIsForeach)
            return remove_(it);
        // The item is not looked up here, so true means that the request was queued.
        mRemoveQue.Enqueue(it);
        return true;
    }

    /// <summary>Counts an item that waits to be added, and one that waits to be removed.</summary>
    public bool Contains(T it)
    {
        ArgumentNullException.ThrowIfNull(it);
        return contains_(it) || mAddQue.Contains(it);
    }

    /// <summary>
    /// Takes effect at once even during a pass, and drops the changes still waiting.
    /// </summary>
    public void Clear()
    {
        clear_();
        mAddQue.Clear();
        mRemoveQue.Clear();
    }

    public virtual void CopyTo(T[] array, int arrayIndex) => mCollection.CopyTo(array, arrayIndex);

    /// <summary>Not offered: only a pass can defer changes.</summary>
    public IEnumerator<T> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void ForeachAll(Action<T> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        RunPass(static (self, visitor) => self.foreach_(visitor), func);
    }

    /// <summary>Visits every item and removes those for which <paramref name="func"/> is true.</summary>
    public void ForeachAllSelectRemove(Func<T, bool> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        RunPass(static (self, selector) => self.foreach_(selector, self.RemoveFc), func);
    }

    protected abstract void foreach_(Action<T> visitor);

    protected abstract void foreach_(Func<T, bool> selector, Action<T> selectAction);

    protected virtual void add_(T it) => mCollection.Add(it);

    protected virtual bool contains_(T it) => mCollection.Contains(it);

    protected virtual void clear_() => mCollection.Clear();

    protected virtual bool remove_(T it) => mCollection.Remove(it);

    void RunPass<TVisitor>(Action<CollectionDeleteSafeTemplate<TCollection, T>, TVisitor> walk, TVisitor visitor)
    {
        // Remembers whether a pass was already running, so that the end of an inner pass does not
        // switch off queueing for the outer one.
        var isNested = mIsForeach;
        mIsForeach = true;
        try
        {
            if (CollectionCount_ > 0)
                walk(this, visitor);
        }
        finally
        {
            // Runs even when a visitor throws. The changes queued by then stay in the queues until
            // a later outermost pass completes.
            mIsForeach = isNested;
        }
        // The outer walk is still enumerating, so its own RunPass must apply the changes.
        if (isNested)
            return;
        // Removals go first so that a pass can replace an entry: with a map, the old pair is gone
        // before a new one with the same key is added.
        while (mRemoveQue.TryDequeue(out var removed))
            remove_(removed);
        while (mAddQue.TryDequeue(out var added))
            add_(added);
    }
}
