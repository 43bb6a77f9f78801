namespace Corvane;

public static class EventExtension
{
    public static void Fire(this EventModule events, object? sender, GameEventId id, int param = 0) =>
        events.Fire(sender, new CommonGameEventArgs(id, param));

    /// <summary>For an event that a crowd fires often and that no handler keeps; see <see cref="PassingGameEventArgs"/>.</summary>
    public static void FirePassing(this EventModule events, object? sender, GameEventId id, int param = 0) =>
        events.Fire(sender, PassingGameEventArgs.Of(id, param));

    extension(GameEventArgs e)
    {
        /// <summary>The number of an event that is known to be one of the game's.</summary>
        public int Param => ((CommonGameEventArgs)e).Param;
    }
}
