namespace Corvane.Engine;

/// <summary>
/// The two least distinct distances among those offered, in any order. The second bounds a search for the two nearest: a
/// body that lies farther cannot change which two they are.
/// </summary>
internal struct Nearness()
{
    public float Least { get; private set; } = float.PositiveInfinity;

    public float Second { get; private set; } = float.PositiveInfinity;

    public void Offer(float distance)
    {
        if (distance < Least) (Least, Second) = (distance, Least);
        else if (distance > Least && distance < Second) Second = distance;
    }
}
