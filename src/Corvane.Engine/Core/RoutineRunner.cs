/*
 * Keeps routines in the order they were started and resumes them by phase, dropping finished ones
 * first.
 */
using System.Collections;

namespace Corvane.Engine;

internal sealed class RoutineRunner
{
    private readonly List<Routine> m_Routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        m_Routines.Add(routine);
        if (owner.IsPresent) routine.Advance();
        else routine.Stop();
        return routine;
    }

    public void StopAll(Component owner)
    {
        // RoutineCount falls with each Stop, so the scan ends at the owner's last live routine.
        for (var i = 0; owner.RoutineCount > 0 && i < m_Routines.Count; i++)
        {
            if (m_Routines[i].Owner == owner) m_Routines[i].Stop();
        }
    }

    public void Resume(RoutinePhase phase)
    {
        m_Routines.RemoveAll(static routine => routine.IsDone);
        // Routines started during this pass lie beyond the count.
        for (int i = 0, count = m_Routines.Count; i < count; i++) m_Routines[i].Resume(phase);
    }
}
