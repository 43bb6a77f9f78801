using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// A walk over a roster's running members that closes the gaps of the others as it goes. Once it ends, the roster lists
/// exactly the members that it gave, in the same order; one left early keeps what it has not read.
/// </summary>
internal ref struct RunningMembers<T>(List<(T Member, long Life)> entries) where T : Component
{
    private readonly Span<(T Member, long Life)> m_Entries = CollectionsMarshal.AsSpan(entries);
    private int m_Read;
    private int m_Kept;

    public readonly RunningMembers<T> GetEnumerator() => this;

    public (T Member, long Life) Current { get; private set; }

    public bool MoveNext()
    {
        while (m_Read < m_Entries.Length)
        {
            var entry = m_Entries[m_Read++];
            if (entry.Member.Life != entry.Life) continue;
            m_Entries[m_Kept++] = Current = entry;
            return true;
        }

        return false;
    }

    public readonly void Dispose()
    {
        if (entries.Count != m_Entries.Length) throw new InvalidOperationException("A member joined a roster during a walk over it.");
        m_Entries[m_Read..].CopyTo(m_Entries[m_Kept..]);
        entries.RemoveRange(m_Entries.Length - (m_Read - m_Kept), m_Read - m_Kept);
    }
}
