namespace Corvane;

/// <summary>A game event: its id and one number. Each is made anew, so a handler may keep it.</summary>
public class CommonGameEventArgs(int eventId, int param) : GameEventArgs
{
    public CommonGameEventArgs(GameEventId eventId, int param = 0) : this((int)eventId, param) { }

    public override int Id => eventId;

    public int Param => param;
}
