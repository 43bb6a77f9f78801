namespace Corvane.Engine;

/// <summary>
/// A contact of two layers' bodies, by their lives, and for each side the time by the physics clock at which its listeners
/// last acted on it: zero until they do, and carried from step to step for as long as the contact lasts.
/// </summary>
internal struct Contact(long outer, long inner)
{
    public long Outer = outer;
    public long Inner = inner;
    public double OuterActedAt;
    public double InnerActedAt;
}
