namespace Corvane.Engine;

/// <summary>A change over real time. It plays from the moment it is made until it ends or is killed.</summary>
public abstract class Tween
{
    /// <summary>Keeps a sum of sixtieths from missing its mark by a rounding error.</summary>
    internal const double Tolerance = 1e-4;

    private Action? m_OnComplete;
    private double m_Elapsed;

    private protected Tween(object? owner) => Start(owner);

    /// <summary>False once it has ended or was killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; set; }

    internal object? Owner { get; private set; }

    /// <summary>Played by a sequence, not by the world.</summary>
    internal bool IsNested { get; set; }

    internal float StartDelay { get; private set; }

    internal abstract float Duration { get; }

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    /// <summary>
    /// Calls <paramref name="action"/> with the state, <paramref name="count"/> times: after <paramref name="delay"/>, then once
    /// every <paramref name="interval"/>. A static action takes no closure, and the timer is used again once it is over, so
    /// there is nothing to keep: the call gives no handle.
    /// </summary>
    public static void Repeat<TState>(int count, float delay, float interval, Action<TState, int> action, in TState state, bool isPaused) =>
        Timer<TState>.Start(count, delay, interval, action, state, isPaused);

    /// <summary>Calls <paramref name="action"/> after that much real time.</summary>
    public static Tween Delay(float seconds, Action action, object? owner = null) =>
        new ValueTween<float>(owner, static () => 0, static _ => { }, 0, seconds, float.Lerp).OnComplete(action);

    public static Tween Value(float from, float to, float seconds, Action<float> set, object? owner = null) =>
        new ValueTween<float>(owner, () => from, set, to, seconds, float.Lerp);

    /// <summary>Pauses those that exist now; later ones play.</summary>
    public static void PauseAll() => World.Current.Tweens.SetPaused(true);

    public static void PlayAll() => World.Current.Tweens.SetPaused(false);

    public static void KillAll() => World.Current.Tweens.KillAll();

    /// <summary>A tween of a node, or of a component on it, belongs to that node unless it was given another owner.</summary>
    public static void KillOwnedBy(object owner) => World.Current.Tweens.KillOwnedBy(owner);

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween After(float seconds)
    {
        StartDelay = seconds;
        return this;
    }

    public Tween OwnedBy(object owner)
    {
        Owner = owner;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        m_OnComplete += action;
        return this;
    }

    /// <summary>Told by the runner, which holds it no more: it has ended or was killed.</summary>
    internal virtual void OnLetGo() { }

    /// <summary>Plays it from its beginning; a reused one is as good as new.</summary>
    private protected void Start(object? owner)
    {
        (Owner, IsAlive, IsPaused, IsNested, StartDelay, Curve) = (owner, true, false, false, 0, Ease.OutQuad);
        (m_OnComplete, m_Elapsed) = (null, 0);
        World.Current.Tweens.Add(this);
    }

    /// <summary>Stops it where it is, without its completion.</summary>
    public void Kill() => IsAlive = false;

    internal void Advance() => Seek(m_Elapsed += Time.Step);

    internal void Seek(double elapsed)
    {
        if (Owner is Node { IsDestroyed: true } or Component { Node.IsDestroyed: true }) Kill();
        var time = elapsed - StartDelay + Tolerance;
        if (!IsAlive || time < 0) return;

        Apply(elapsed - StartDelay, isLast: time >= Duration);
        if (!IsAlive || time < Duration) return;
        IsAlive = false;
        m_OnComplete?.Invoke();
    }

    private protected abstract void Apply(double time, bool isLast);
}
