namespace Corvane.Engine;

/// <summary>A component that is told of a contact in every physics step after the one in which it began.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}
