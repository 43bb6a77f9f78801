namespace Corvane;

/// <summary>
/// A game event: its id and one number. Each is made anew, so a handler may keep it; a <see cref="PassingGameEventArgs"/> and a
/// <see cref="DamageEvent"/> are the exceptions.
/// </summary>
public class CommonGameEventArgs(int eventId, int param) : GameEventArgs
{
    public CommonGameEventArgs(GameEventId eventId, int param = 0) : this((int)eventId, param) { }

    public override int Id => eventId;

    public int Param => param;

    /// <summary>Gives a reused event its next id and number.</summary>
    private protected void Reset(int id, int value) => (eventId, param) = (id, value);
}
