using System.Reflection;

namespace Corvane.Engine;

/// <summary>The components that override one per-frame method, in the order they were enabled.</summary>
internal sealed class Phase(int slot, string methodName, Action<Component> call)
{
    private readonly Dictionary<Type, bool> m_Overrides = [];
    private readonly List<Component?> m_Members = [];
    private int m_Gaps;

    public void Add(Component component)
    {
        if (!IsOverriddenBy(component.GetType())) return;
        m_Members.Add(component);
        component.Slots[slot] = m_Members.Count;
    }

    /// <summary>Leaves a gap, so that it costs nothing and is safe while the phase runs.</summary>
    public void Remove(Component component)
    {
        if (component.Slots[slot] == 0) return;
        m_Members[component.Slots[slot] - 1] = null;
        component.Slots[slot] = 0;
        m_Gaps++;
    }

    /// <summary>Whatever is enabled meanwhile joins in the next frame.</summary>
    public void Run()
    {
        // Closing them touches every member, so it waits until it is worth that.
        if (m_Gaps > m_Members.Count / 4) CloseGaps();
        for (int i = 0, count = m_Members.Count; i < count; i++)
        {
            if (m_Members[i] is { } member) call(member);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < m_Members.Count; i++)
        {
            if (m_Members[i] is not { } member) continue;
            (m_Members[kept], member.Slots[slot]) = (member, kept + 1);
            kept++;
        }

        m_Members.RemoveRange(kept, m_Gaps);
        m_Gaps = 0;
    }

    private bool IsOverriddenBy(Type type)
    {
        if (m_Overrides.TryGetValue(type, out var known)) return known;
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return m_Overrides[type] = method?.DeclaringType != typeof(Component);
    }
}
