/*
 * Steps an iterator one yield at a time. Advance runs it to its next yield and stores the wait
 * found there, while Resume decides for a given phase whether that wait is over. Stop marks the
 * routine done, and RoutineRunner drops it later.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>An iterator that a component runs across frames.</summary>
public sealed class Routine
{
    private readonly IEnumerator m_Steps;
    private Wait m_Wait = Wait.NextFrame;
    private long m_YieldedInFrame;
    private double m_Remaining;

    internal Routine(Component owner, IEnumerator steps)
    {
        (Owner, m_Steps) = (owner, steps);
        owner.RoutineCount++;
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.RoutineCount--;
    }

    internal void Resume(RoutinePhase phase)
    {
        if (IsDone || m_Wait.Phase != phase) return;
        if (phase == RoutinePhase.Update)
        {
            // The frame in which the routine yielded doesn't count toward its wait.
            if (m_YieldedInFrame == Time.FrameCount) return;
            m_Remaining -= m_Wait.IsGameTime ? Time.Delta : Time.Step;
            // Repeated subtraction of a rounded 1/60 can leave a sliver, which would otherwise
            // cost another frame.
            if (m_Remaining > Tween.Tolerance) return;
        }

        Advance();
    }

    internal void Advance()
    {
        if (!m_Steps.MoveNext())
        {
            Stop();
            return;
        }

        m_Wait = (Wait?)m_Steps.Current ?? Wait.NextFrame;
        m_Remaining = m_Wait.Duration;
        m_YieldedInFrame = Time.FrameCount;
    }
}
