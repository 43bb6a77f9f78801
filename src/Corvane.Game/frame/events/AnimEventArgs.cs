namespace Corvane;

/// <summary>A game event that carries a pair of numbers.</summary>
public sealed class AnimEventArgs(GameEventId eventId, Vector2 data) : CommonGameEventArgs(eventId)
{
    public Vector2 Data => data;
}
