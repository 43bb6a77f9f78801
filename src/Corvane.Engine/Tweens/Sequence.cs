/*
 * Plays its entries by its own clock, while the runner advances the sequence as a whole. Then,
 * Join, Wait and Insert lay out the time line through m_Length and m_LastStart. Apply walks the
 * entries that are due, in order of start time, making their calls and seeking their tweens.
 */
namespace Corvane.Engine;

/// <summary>Tweens, waits and calls on one time line.</summary>
public sealed class Sequence(object? owner = null) : Tween(owner)
{
    private readonly List<(float At, Tween? Tween, Action? Call)> m_Entries = [];
    private float m_Length;
    private float m_LastStart;
    private int m_FirstOpen;

    internal override float Duration => m_Length;

    /// <summary>Plays <paramref name="tween"/> after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(m_LastStart = m_Length, tween);

    public Sequence Then(Action call) => Add(m_LastStart = m_Length, null, call);

    /// <summary>Plays <paramref name="tween"/> together with the last thing added.</summary>
    public Sequence Join(Tween tween) => Insert(m_LastStart, tween);

    public Sequence Wait(float seconds)
    {
        m_LastStart = m_Length;
        m_Length += seconds;
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        // Delay and duration are read now, so call After on the tween before adding it. At 1, with
        // a delay of 0.5 and a duration of 2, it needs a length of 3.5.
        m_Length = Math.Max(m_Length, at + tween.StartDelay + tween.Duration);
        return Add(at, tween, null);
    }

    private protected override void Apply(double time, bool isLast)
    {
        for (var i = m_FirstOpen; IsAlive && i < m_Entries.Count && (isLast || m_Entries[i].At <= time + Tolerance); i++)
        {
            var (at, tween, call) = m_Entries[i];
            // The call is cleared before it runs, since entries behind a tween still playing are
            // visited again.
            m_Entries[i] = (at, tween, null);
            call?.Invoke();
            tween?.Seek(isLast ? m_Length + 1 : time - at);
            if (i == m_FirstOpen && tween is not { IsAlive: true }) m_FirstOpen++;
        }
    }

    private Sequence Add(float at, Tween? tween, Action? call)
    {
        // Entries with equal times stay in the order they were added.
        var index = m_Entries.Count;
        while (index > 0 && m_Entries[index - 1].At > at) index--;
        m_Entries.Insert(index, (at, tween, call));
        return this;
    }
}
