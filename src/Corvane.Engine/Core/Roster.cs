using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Running components in the order they were enabled. Leaving costs nothing: a member stays listed, under the number of
/// a life that has ended, until the next <see cref="Sweep"/>.
/// </summary>
internal sealed class Roster<T> where T : Component
{
    private readonly List<(T Member, long Life)> m_Entries = [];
    private int m_SweepAt = 64;

    public void Add(T member)
    {
        // Keeps the list bounded where nobody reads it, as in a host that never draws.
        if (m_Entries.Count >= m_SweepAt) m_SweepAt = Sweep().Length * 2 + 64;
        m_Entries.Add((member, member.Life));
    }

    /// <summary>The members that still run; valid until the next one is added.</summary>
    public ReadOnlySpan<(T Member, long Life)> Sweep()
    {
        m_Entries.RemoveAll(static entry => entry.Member.Life != entry.Life);
        return Listed;
    }

    /// <summary>Those listed: after a sweep or a whole walk, the running members; valid until the next one is added.</summary>
    public ReadOnlySpan<(T Member, long Life)> Listed => CollectionsMarshal.AsSpan(m_Entries);

    /// <summary>
    /// The members that still run, dropping the others from the list on the way: a crowd is read once, where a sweep and a
    /// walk after it would read it twice. Nothing may join while it lasts.
    /// </summary>
    public RunningMembers<T> Running() => new(m_Entries);
}
