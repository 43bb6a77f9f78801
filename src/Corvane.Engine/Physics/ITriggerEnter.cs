namespace Corvane.Engine;

/// <summary>A component that is told, in the physics step, when a collider begins to overlap one on its node.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
