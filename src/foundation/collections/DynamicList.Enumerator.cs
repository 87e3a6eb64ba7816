/*
 * Walks a DynamicList by index and hands its slot back on Dispose, so that the list's
 * GetEnumerator can reset and reuse the object. MoveNext tests the position against the list's
 * current count, so items added or removed during a walk affect the rest of it.
 */
using System.Collections;

namespace Halvrin.Tavrune.Foundation.Collections;

public partial class DynamicList<T>
{
    sealed class ListEnumerator(DynamicList<T> list, int id) : IEnumerator<T>
    {
        const int Finished = -1;

        // One made when every listed enumerator is in use: it holds no slot.
        internal const int Unlisted = -1;

        readonly DynamicList<T> m_list = list;
        readonly int m_id = id;
        int m_idNext;
        T m_current = default!;

        public T Current => m_idNext != 0 ? m_current : throw new InvalidOperationException("The enumeration has not begun.");

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!m_list.Holds(m_idNext))
            {
                // Holds refuses -1, so the walk stays finished until Reset, even if items are
                // added.
                m_idNext = Finished;
                return false;
            }
            m_current = m_list[m_idNext++];
            return true;
        }

        public void Reset()
        {
            m_idNext = 0;
            m_current = default!;
        }

        public void Dispose()
        {
            if (m_id == Unlisted)
                return;
            m_list.m_enumStates[m_id] = false;
            m_list.m_mayIdleID = m_id;
        }
    }
}
