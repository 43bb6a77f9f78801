namespace Corvane.Engine;

/// <summary>A component that is told of a contact in every physics step after the one in which it began.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);

    /// <summary>
    /// As the other, with the other collider's <see cref="Collider.Serial"/>: one that takes it may tell contacts apart
    /// without looking at the other collider at all, which in a crowd is far away in memory.
    /// </summary>
    void OnTriggerStay(Collider other, long serial) => OnTriggerStay(other);
}
