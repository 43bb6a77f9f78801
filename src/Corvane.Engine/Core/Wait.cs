/*
 * Pairs a phase with a duration, from which Routine decides when to step on. NextFrame has a
 * duration of 0, so it ends at the next frame's update.
 */
namespace Corvane.Engine;

/// <summary>What a routine yields. Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    private Wait(RoutinePhase phase, float seconds = 0, bool isGameTime = false) =>
        (Phase, Duration, IsGameTime) = (phase, seconds, isGameTime);

    public static Wait NextFrame { get; } = new(RoutinePhase.Update);

    public static Wait EndOfFrame { get; } = new(RoutinePhase.EndOfFrame);

    internal RoutinePhase Phase { get; }

    internal float Duration { get; }

    internal bool IsGameTime { get; }

    /// <summary>
    /// Counted down by Time.Delta, so it stretches as the time scale falls.
    /// </summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Update, seconds, isGameTime: true);

    public static Wait RealSeconds(float seconds) => new(RoutinePhase.Update, seconds);
}
