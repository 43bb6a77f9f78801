namespace Corvane.Engine;

/// <summary>A component that is told, in the physics step, when a collider begins to overlap one on its node.</summary>
public interface ITriggerEnter
{
    /// <param name="actedAt">Zero: the contact's time of acting, for the listener to set; see <see cref="ITriggerStay"/>.</param>
    void OnTriggerEnter(Collider other, ref double actedAt);
}
