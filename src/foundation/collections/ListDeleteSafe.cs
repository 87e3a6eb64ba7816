/*
 * Supplies the base template with indexed access and walks over a List. The walks go by index and
 * read Count again at each step, so changing the list during a visit does not raise the exception
 * that foreach would.
 */
namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A list whose visitors may add and remove items.</summary>
public class ListDeleteSafe<T> : CollectionDeleteSafeTemplate<List<T>, T>
{
    public T this[int index]
    {
        get => mCollection[index];
        set => mCollection[index] = value;
    }

    protected override void foreach_(Action<T> visitor)
    {
        for (var i = 0; i < mCollection.Count; i++)
            visitor(mCollection[i]);
    }

    protected override void foreach_(Func<T, bool> selector, Action<T> selectAction)
    {
        for (var i = 0; i < mCollection.Count; i++)
        {
            // Read once, so selectAction gets the very item that selector accepted, even if
            // selector moved it.
            var item = mCollection[i];
            if (selector(item))
                selectAction(item);
        }
    }
}
