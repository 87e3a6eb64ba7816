/*
 * Sorts a list or array in place by introsort: Sort sets a depth limit, IntroSort splits the span
 * with Partition, and finishes with insertion sort on short spans or HeapSort once the limit is
 * used up. The pivot choice, the cutoff and the order of comparisons decide where ties land.
 * Changing one of them can therefore reorder equal items.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The one sort of the rules. It is not stable, and where it leaves equal items is agreed with the server.</summary>
public static class ExactSort
{
    const int InsertionLimit = 16;

    /// <summary>
    /// The span is the list's own storage, so compare must not add to the list or remove from it.
    /// </summary>
    public static void SortExact<T>(this List<T> items, Comparison<T> compare) => Sort(CollectionsMarshal.AsSpan(items), compare);

    public static void SortExact<T>(this T[] items, Comparison<T> compare) => Sort(items.AsSpan(), compare);

    /// <summary>
    /// The limit grows with the logarithm of the length: 1000 items give 2 * (9 + 1) = 20 levels.
    /// </summary>
    static void Sort<T>(Span<T> items, Comparison<T> compare) => IntroSort(items, 2 * (int.Log2(items.Length) + 1), compare);

    static void IntroSort<T>(Span<T> items, int depthLimit, Comparison<T> compare)
    {
        while (items.Length > InsertionLimit)
        {
            if (depthLimit-- == 0)
            {
                HeapSort(items, compare);
                return;
            }
            var pivot = Partition(items, compare);
            IntroSort(items[(pivot + 1)..], depthLimit, compare);
            items = items[..pivot];
        }

        // Three items keep a path of their own, because ties come out differently: 2a, 2b, 1
        // becomes 1, 2b, 2a here, but insertion sort would give 1, 2a, 2b.
        if (items.Length == 3)
            SortThree(items, 0, 1, 2, compare);
        else
            InsertionSort(items, compare);
    }

    static void SortThree<T>(Span<T> items, int low, int middle, int high, Comparison<T> compare)
    {
        SwapIfGreater(items, low, middle, compare);
        SwapIfGreater(items, low, high, compare);
        SwapIfGreater(items, middle, high, compare);
    }

    static void InsertionSort<T>(Span<T> items, Comparison<T> compare)
    {
        for (var next = 1; next < items.Length; next++)
        {
            for (var i = next; i > 0 && compare(items[i - 1], items[i]) > 0; i--)
                Swap(items, i - 1, i);
        }
    }

    static int Partition<T>(Span<T> items, Comparison<T> compare)
    {
        var high = items.Length - 1;
        var middle = high / 2;
        SortThree(items, 0, middle, high, compare);
        var pivot = items[middle];
        Swap(items, middle, high - 1);

        var left = 0;
        var right = high - 1;
        while (true)
        {
            // Neither scan checks bounds: left stops at the latest at the pivot parked at high -
            // 1, and right at items[0], which SortThree left no greater than the pivot.
            while (compare(items[++left], pivot) < 0) { }
            while (compare(pivot, items[--right]) < 0) { }
            if (left >= right)
                break;
            Swap(items, left, right);
        }
        Swap(items, left, high - 1);
        return left;
    }

    static void HeapSort<T>(Span<T> items, Comparison<T> compare)
    {
        // Builds a max-heap from the last parent upwards, so that each later swap puts the largest
        // remaining item at the end.
        for (var root = items.Length / 2 - 1; root >= 0; root--)
            SiftDown(items, root, compare);
        for (var last = items.Length - 1; last > 0; last--)
        {
            Swap(items, 0, last);
            SiftDown(items[..last], 0, compare);
        }
    }

    static void SiftDown<T>(Span<T> heap, int parent, Comparison<T> compare)
    {
        for (var child = 2 * parent + 1; child < heap.Length; parent = child, child = 2 * parent + 1)
        {
            if (child + 1 < heap.Length && compare(heap[child], heap[child + 1]) < 0)
                child++;
            if (compare(heap[parent], heap[child]) >= 0)
                return;
            Swap(heap, parent, child);
        }
    }

    static void SwapIfGreater<T>(Span<T> items, int i, int j, Comparison<T> compare)
    {
        if (compare(items[i], items[j]) > 0)
            Swap(items, i, j);
    }

    static void Swap<T>(Span<T> items, int i, int j) => (items[i], items[j]) = (items[j], items[i]);
}
