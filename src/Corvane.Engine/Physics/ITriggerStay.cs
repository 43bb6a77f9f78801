namespace Corvane.Engine;

/// <summary>A component that is told of a contact in every physics step after the one in which it began.</summary>
public interface ITriggerStay
{
    /// <summary>
    /// Seconds by the physics clock, after the listener last acted on a contact, in which it needs to hear no stay of it.
    /// Read once a step. The physics keeps those stays to itself, so that in a crowd a contact that is not due costs next
    /// to nothing; zero hears every stay.
    /// </summary>
    double QuietAfterActing => 0;

    /// <param name="actedAt">
    /// The time by the physics clock at which this side's listeners last acted on the contact, for the listener to set when
    /// it acts: the contact keeps it, so that the listener need not look it up.
    /// </param>
    void OnTriggerStay(Collider other, ref double actedAt);
}
