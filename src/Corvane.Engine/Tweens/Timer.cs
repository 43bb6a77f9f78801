namespace Corvane.Engine;

/// <summary>Calls a static action with its own state a number of times; see <see cref="Tween.Repeat"/>.</summary>
internal sealed class Timer<TState> : Tween
{
    private static readonly Stack<Timer<TState>> s_Spare = [];

    private Action<TState, int> m_Action = null!;
    private TState m_State = default!;
    private int m_Count;
    private int m_Called;
    private float m_Delay;
    private float m_Interval;

    private Timer() : base(null) { }

    internal override float Duration => m_Delay + (m_Count - 1) * m_Interval;

    public static void Start(int count, float delay, float interval, Action<TState, int> action, in TState state, bool isPaused)
    {
        if (s_Spare.TryPop(out var timer)) timer.Start(owner: null);
        else timer = new();
        (timer.m_Action, timer.m_State, timer.m_Count, timer.m_Called) = (action, state, count, 0);
        (timer.m_Delay, timer.m_Interval, timer.IsPaused) = (delay, interval, isPaused);
    }

    internal override void OnLetGo()
    {
        // Whatever the state holds may go.
        (m_Action, m_State) = (null!, default!);
        s_Spare.Push(this);
    }

    private protected override void Apply(double time, bool isLast)
    {
        // As a sequence of waits and calls would: each call is due once its moment is reached within the tolerance.
        while (IsAlive && m_Called < m_Count && (isLast || m_Delay + m_Called * m_Interval <= time + Tolerance))
        {
            m_Action(m_State, m_Called++);
        }
    }
}
