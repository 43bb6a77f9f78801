namespace Corvane.Engine;

/// <summary>A component that hears the events of the animator on its node.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(string name);
}
