using System.Collections;

namespace Halvrin.Tavrune.Foundation.Collections;

public partial class DynamicList<T>
{
    sealed class ListEnumerator(DynamicList<T> list, int id) : IEnumerator<T>
    {
        const int Finished = -1;

        bool isTaken;
        int m_idNext;
        T m_current = default!;

        public T Current => m_idNext != 0 ? m_current : throw new InvalidOperationException("The enumeration has not begun.");

        object? IEnumerator.Current => Current;

        public bool TryTake()
        {
            if (isTaken)
                return false;
            Reset();
            return isTaken = true;
        }

        public bool MoveNext()
        {
            if (!list.Holds(m_idNext))
            {
                m_idNext = Finished;
                return false;
            }
            m_current = list[m_idNext++];
            return true;
        }

        public void Reset()
        {
            m_idNext = 0;
            m_current = default!;
        }

        public void Dispose()
        {
            isTaken = false;
            list.m_mayIdleID = id;
        }
    }
}
