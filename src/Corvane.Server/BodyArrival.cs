namespace Corvane.Server;

/// <summary>
/// Told by the endpoint when a request's body has arrived whole, as a feature of the request: from then on the request
/// is never cut to make room.
/// </summary>
internal sealed class BodyArrival(Action arrived)
{
    public bool HasArrived { get; private set; }

    public void Arrived()
    {
        if (HasArrived) return;
        HasArrived = true;
        arrived();
    }
}
