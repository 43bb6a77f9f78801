namespace Corvane;

/// <summary>Tween timers that keep to the battle's time: one started under a popup waits until the game goes on.</summary>
internal static class BattleTimer
{
    public static Tween After(float seconds, Action action) => HoldWhilePaused(Tween.Delay(seconds, action));

    /// <summary>Calls <paramref name="action"/> with 0, 1, 2 and so on, the first time after the delay.</summary>
    public static Tween Series(int count, float delay, float interval, Action<int> action)
    {
        if (count == 1) return After(delay, () => action(0));
        var sequence = new Sequence();
        for (var i = 0; i < count; i++)
        {
            var index = i;
            sequence.Wait(index == 0 ? delay : interval).Then(() => action(index));
        }
        return HoldWhilePaused(sequence);
    }

    /// <summary>
    /// As <see cref="Series(int, float, float, Action{int})"/>, for a timer that nobody stops: a static action with its state
    /// takes no closure, and the timer itself is reused.
    /// </summary>
    public static void Series<TState>(int count, float delay, float interval, Action<TState, int> action, in TState state) =>
        Tween.Repeat(count, delay, interval, action, state, isPaused: Time.Scale <= 0);

    private static Tween HoldWhilePaused(Tween timer)
    {
        timer.IsPaused = Time.Scale <= 0;
        return timer;
    }
}
