namespace Corvane.Bake;

/// <summary>A fault after which the rest of one source cannot be understood.</summary>
internal sealed class ContentException(Place place, string reason) : Exception(reason)
{
    public Place Place { get; } = place;
}
