using System.Collections;

namespace Corvane.Modules;

/// <summary>
/// Items in the order they were added. Removing leaves a gap, so it costs nothing and is safe during a walk;
/// a walk skips what was removed meanwhile and does not see what was added.
/// </summary>
public class OrderedSet<T> : IReadOnlyCollection<T> where T : class
{
    private readonly Dictionary<T, int> m_Places = [];
    private readonly List<T?> m_Slots = [];

    public int Count => m_Places.Count;

    public Enumerator GetEnumerator() => new(m_Slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool Add(T item)
    {
        if (!m_Places.TryAdd(item, m_Slots.Count)) return false;
        m_Slots.Add(item);
        return true;
    }

    internal bool Remove(T item)
    {
        if (!m_Places.Remove(item, out var place)) return false;
        m_Slots[place] = null;
        return true;
    }

    /// <summary>Closes the gaps once they outnumber the items. Never call it during a walk.</summary>
    internal void Compact()
    {
        if (m_Slots.Count <= 2 * Count) return;
        m_Slots.RemoveAll(static item => item is null);
        for (var i = 0; i < m_Slots.Count; i++) m_Places[m_Slots[i]!] = i;
    }

    public struct Enumerator(List<T?> slots) : IEnumerator<T>
    {
        private readonly int m_End = slots.Count;
        private int m_Next;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (m_Next < m_End)
            {
                if (slots[m_Next++] is not { } item) continue;
                Current = item;
                return true;
            }

            return false;
        }

        public void Reset() => m_Next = 0;

        public readonly void Dispose() { }
    }
}
